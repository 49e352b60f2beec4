namespace Engine.Raylib;

/// <summary>The desktop has no display the game could open its window on.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
