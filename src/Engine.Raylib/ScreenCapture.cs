using System.Text.RegularExpressions;
using Engine.Stores;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what the window shows as a PNG file, written whole or not at all.</summary>
internal static unsafe partial class ScreenCapture
{
    /// <summary>
    /// Raylib answers F12 with a screenshotNNN.png of its own in the working folder; the game writes its copy into
    /// the data folder instead, so Raylib's is deleted as soon as Raylib reports it written.
    /// </summary>
    public static void RemoveRaylibCopy(string message)
    {
        var match = RaylibScreenshot().Match(message);
        if (!match.Success)
            return;
        var path = match.Groups["path"].Value;
        if (!RaylibFileName().IsMatch(Path.GetFileName(path)))
            return;
        try
        {
            File.Delete(Path.GetFullPath(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Engine.Diagnostics.Log.Warning($"Raylib's own screenshot '{path}' could not be removed: {exception.Message}");
        }
    }

    [GeneratedRegex(@"^SYSTEM: \[(?<path>.+)\] Screenshot taken successfully$", RegexOptions.CultureInvariant)]
    private static partial Regex RaylibScreenshot();

    [GeneratedRegex(@"^screenshot[0-9]{3,}\.png$", RegexOptions.CultureInvariant)]
    private static partial Regex RaylibFileName();

    /// <summary>
    /// Captures the frame drawn so far; call it after drawing and before the frame is presented. Throws
    /// <see cref="ScreenshotException"/> when the file cannot be written.
    /// </summary>
    public static void SavePng(string path)
    {
        // Raylib batches drawing until the frame ends; what is still in the batch is not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* fileType = ".png\0"u8)
                png = Rl.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png == null || size <= 0)
                throw new ScreenshotException(path, "the frame could not be encoded as PNG.");
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new ScreenshotException(path, exception.Message, exception);
            }
            finally
            {
                Rl.MemFree(png);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
