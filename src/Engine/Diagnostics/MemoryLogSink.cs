/*
 * Collects lines in a list that also serves as the lock, so threads may log while a test reads.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps log lines in memory, for tests that check what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // A copy, so the caller can enumerate it while later lines arrive.
        get { lock (_lines) return _lines.ToArray(); }
    }

    public bool Contains(string fragment)
    {
        lock (_lines)
            return _lines.Exists(line => line.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
    }
}
