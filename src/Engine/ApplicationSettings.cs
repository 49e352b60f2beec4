namespace Engine;

/// <summary>
/// What the game asks of the application while it runs: the frame rate to pace to, vertical synchronisation,
/// and quitting. The host reads these every frame and applies changes.
/// </summary>
public sealed class ApplicationSettings
{
    private int _targetFrameRate = 60;

    /// <summary>Frames per second the host paces to; 0 or less runs as fast as it can.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = Math.Max(0, value);
    }

    /// <summary>0 turns vertical synchronisation off; 1 waits for every vertical blank.</summary>
    public int VSyncCount { get; set; }

    /// <summary>True once the game asked to close, as the window's close button does.</summary>
    public bool IsQuitRequested { get; private set; }

    public void RequestQuit() => IsQuitRequested = true;
}
