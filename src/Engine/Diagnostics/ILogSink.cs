namespace Engine.Diagnostics;

/// <summary>Where development log lines go: a file, the console, a test's list.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
