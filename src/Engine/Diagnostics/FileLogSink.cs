namespace Engine.Diagnostics;

/// <summary>
/// Appends log lines with a time stamp to a text file. When the file can no longer be written (a full disk, a
/// removed drive) the sink stops writing rather than fail the game: the log is for the developer, the game goes on.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _isBroken;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
        {
            AutoFlush = true,
        };
    }

    /// <summary>A write failed and the sink has stopped writing.</summary>
    public bool IsBroken => _isBroken;

    public void Write(LogLevel level, string message)
    {
        if (_isBroken)
            return;
        try
        {
            _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _isBroken = true;
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be flushed is lost; the log stopped writing already.
        }
    }
}
