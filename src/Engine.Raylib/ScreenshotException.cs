namespace Engine.Raylib;

/// <summary>A screenshot could not be written where it was asked for; the message names the file and the reason.</summary>
public sealed class ScreenshotException(string path, string reason, Exception? inner = null)
    : IOException($"The screenshot '{path}' cannot be written: {reason}", inner);
