/*
 * Filters lines by level and hands the rest to the sinks in the order they were added.
 */
namespace Engine.Diagnostics;

/// <summary>The log of one runtime: fans each line out to its sinks.</summary>
public sealed class Logger
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
            _sinks.Remove(sink);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        // Held through the writes, so lines reach the sinks one at a time and no other thread
        // changes the list mid-loop.
        lock (_gate)
        {
            foreach (var sink in _sinks)
                sink.Write(level, message);
        }
    }
}
