namespace Engine.Diagnostics;

/// <summary>Writes log lines to the standard error stream.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) => Console.Error.WriteLine($"[{level}] {message}");
}
