namespace Engine.Stores;

/// <summary>
/// The persistent folder of saves, preferences, screenshots and the log. By default it is the XDG data home on
/// Linux ($XDG_DATA_HOME/layover, else ~/.local/share/layover) and LocalApplicationData/Layover on Windows and
/// macOS; a host may pass any other folder.
/// </summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>The absolute path of the folder (which may not exist yet; see <see cref="EnsureWritable"/>).</summary>
    public string Path { get; }

    /// <summary>The path of a file or folder inside the data folder.</summary>
    public string GetPath(string relativePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(relativePath);
        if (System.IO.Path.IsPathRooted(relativePath))
            throw new ArgumentException($"'{relativePath}' must be relative to the data folder.", nameof(relativePath));
        return System.IO.Path.Combine(Path, relativePath);
    }

    /// <summary>
    /// Creates the folder if needed and proves that a file can be written and removed there. Throws one
    /// <see cref="IOException"/> naming the folder and the reason when it cannot, so start-up stops with a clear
    /// message rather than losing the first save later.
    /// </summary>
    public void EnsureWritable()
    {
        var probe = System.IO.Path.Combine(Path, $".write-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(Path);
            File.WriteAllText(probe, "probe");
            File.Delete(probe);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException($"The data folder '{Path}' cannot be used: {Explain(exception)} Saves and settings need " +
                                  "a folder the game can write; --data-dir chooses another.", exception);
        }
    }

    // The system's own message ("Could not find file", "already exists") rarely says what is wrong with the folder.
    private string Explain(Exception exception)
    {
        const int noSpace = 28;
        const int readOnlyFileSystem = 30;
        const int quotaExceeded = 122;
        if (File.Exists(Path))
            return "it is a file, not a folder.";
        for (var parent = System.IO.Path.GetDirectoryName(Path); parent is not null; parent = System.IO.Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
                return $"'{parent}' is a file, so no folder can be made inside it.";
            if (Directory.Exists(parent))
                break;
        }
        if (exception is UnauthorizedAccessException)
            return "this user may not write there; fix the folder's permissions.";
        return (exception.HResult & 0xFFFF) switch
        {
            noSpace => "the disk is full; free some disk space.",
            quotaExceeded => "the disk quota is used up; free some space.",
            readOnlyFileSystem => "it is on a read-only file system.",
            _ => $"{exception.Message}",
        };
    }

    /// <summary>The data folder of this machine and user.</summary>
    public static string DefaultPath() =>
        DefaultPath(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), Environment.GetEnvironmentVariable);

    /// <summary>
    /// The default data folder for the given platform kind and environment: <paramref name="useLocalApplicationData"/>
    /// picks LocalApplicationData/Layover (Windows, macOS); otherwise the XDG rules apply, where a relative
    /// $XDG_DATA_HOME is ignored as the XDG rules require.
    /// </summary>
    public static string DefaultPath(bool useLocalApplicationData, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (useLocalApplicationData)
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Layover");
        var dataHome = environment("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !System.IO.Path.IsPathRooted(dataHome))
        {
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home))
                home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            dataHome = System.IO.Path.Combine(home, ".local", "share");
        }
        return System.IO.Path.Combine(dataHome, "layover");
    }
}
