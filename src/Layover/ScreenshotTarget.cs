using Engine.Raylib;

namespace Layover;

/// <summary>The --screenshot file, checked before the first frame so that a long run does not end in a write that fails.</summary>
public static class ScreenshotTarget
{
    /// <exception cref="ScreenshotException">The file cannot be created or replaced.</exception>
    public static void Check(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new ScreenshotException(path, "it is not a usable file path.", e);
        }
        if (Directory.Exists(full))
            throw new ScreenshotException(path, "it is a folder.");
        var folder = Path.GetDirectoryName(full)!;
        // The PNG is written beside the target and renamed over it, so the folder must take a new file.
        var probe = Path.Combine(folder, $".screenshot-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotException(path, e.Message, e);
        }
    }
}
