namespace Engine.Diagnostics;

/// <summary>
/// The development log. Lines go to the sinks of the current runtime; without a runtime they are dropped.
/// Diagnostics for the developer only: nothing here is ever shown to the player.
/// </summary>
public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.ToString() : $"{context}: {exception}");

    public static void Write(LogLevel level, string message) => Runtime.CurrentOrNull?.Logger.Write(level, message);
}
