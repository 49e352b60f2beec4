namespace Engine.Timing;

/// <summary>
/// Time as the frame loop sees it. Everything in one frame reads the same values: they change only when
/// <see cref="Runtime.Step"/> begins a frame, and game time stands still while the application is suspended.
/// </summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private readonly DateTime _startUtc;

    internal GameTime(IClock clock)
    {
        _clock = clock;
        _startUtc = clock.UtcNow;
    }

    /// <summary>Game seconds of the current frame (scaled by <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame before scaling.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds of all stepped frames since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Wall-clock seconds since the runtime started, read once per frame.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>The number of frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Multiplies the game time of each frame; 0 pauses game time while frames go on.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void BeginFrame(float deltaSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = deltaSeconds;
        DeltaTime = deltaSeconds * TimeScale;
        Time += DeltaTime;
        UnscaledTime += deltaSeconds;
        RealTimeSinceStartup = (_clock.UtcNow - _startUtc).TotalSeconds;
    }
}
