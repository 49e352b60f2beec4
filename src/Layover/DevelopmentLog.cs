using Engine.Diagnostics;
using Engine.Stores;

namespace Layover;

/// <summary>
/// The developer's log: layover.log in the data folder (the previous session's kept as layover.previous.log),
/// and the console as well with --verbose. It exists before the runtime does, so start-up failures are logged too.
/// </summary>
public sealed class DevelopmentLog : IDisposable
{
    public const string FileName = "layover.log";
    public const string PreviousFileName = "layover.previous.log";

    private readonly FileLogSink _file;
    private readonly List<ILogSink> _sinks = new();

    private DevelopmentLog(string path, bool toConsole)
    {
        FilePath = path;
        _file = new FileLogSink(path);
        _sinks.Add(_file);
        if (toConsole)
            _sinks.Add(new ConsoleLogSink());
    }

    public string FilePath { get; }

    /// <summary>Starts a fresh log for this session; throws <see cref="IOException"/> when the file cannot be opened.</summary>
    public static DevelopmentLog Open(DataFolder dataFolder, bool toConsole)
    {
        var path = dataFolder.GetPath(FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, dataFolder.GetPath(PreviousFileName), overwrite: true);
            return new DevelopmentLog(path, toConsole);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The log '{path}' cannot be written ({exception.Message}).", exception);
        }
    }

    /// <summary>The file, and the console with --verbose: handed to the runtime so its log lines come here.</summary>
    public IReadOnlyList<ILogSink> Sinks => _sinks;

    /// <summary>Writes a line straight to the sinks, for the moments when no runtime is running.</summary>
    public void Write(LogLevel level, string message)
    {
        foreach (var sink in _sinks)
            sink.Write(level, message);
    }

    public void Dispose() => _file.Dispose();
}
