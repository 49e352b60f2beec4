using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the game without a window: fixed steps and a manual wall clock that moves with them, so a run is the same
/// for the same seed and a minute of play takes milliseconds. Tests, benchmarks and <c>--headless</c> use it. The file
/// and service work the game waits for ends before each frame, so its speed cannot change what happens.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The wall-clock start of every headless run unless a test picks another.</summary>
    public static readonly DateTime DefaultStartUtc = new(2026, 1, 1, 8, 0, 0, DateTimeKind.Utc);

    // Tracked work always ends; this only keeps a broken disk from holding a run for ever.
    private static readonly TimeSpan _awaitedWorkLimit = TimeSpan.FromSeconds(30);

    private readonly string? _temporaryDataFolder;
    private readonly AwaitedWork _awaited;

    public HeadlessHost(
        int seed = 1,
        float stepSeconds = 1f / 60f,
        DateTime? startUtc = null,
        string? dataFolder = null,
        string? assetsFolder = null,
        IReadOnlyList<ISceneBuilder>? scenes = null,
        FailurePolicy failures = FailurePolicy.Throw,
        IReadOnlyList<ILogSink>? logSinks = null)
    {
        if (stepSeconds <= 0 || !float.IsFinite(stepSeconds))
            throw new ArgumentOutOfRangeException(nameof(stepSeconds), stepSeconds, "A step must last a positive time.");
        FrameSeconds = stepSeconds;
        Clock = new ManualClock(startUtc ?? DefaultStartUtc);
        if (dataFolder is null)
        {
            _temporaryDataFolder = Path.Combine(Path.GetTempPath(), "layover-headless-" + Guid.NewGuid().ToString("N"));
            dataFolder = _temporaryDataFolder;
        }
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = Clock,
            Random = new SeededRandom(seed),
            DataFolder = dataFolder,
            AssetsFolder = assetsFolder ?? RuntimeOptions.DefaultAssetsFolder,
            Scenes = scenes ?? Array.Empty<ISceneBuilder>(),
            Failures = failures,
            LogSinks = logSinks ?? Array.Empty<ILogSink>(),
        });
        _awaited = Runtime.GetGlobal<AwaitedWork>();
        Runtime.Quitting += _awaited.Release;
    }

    public Runtime Runtime { get; }

    public ManualClock Clock { get; }

    /// <summary>Game seconds of every frame.</summary>
    public float FrameSeconds { get; }

    /// <summary>
    /// One frame: the wall clock moves by one step, the work the game awaits ends and answers (see <see cref="AwaitedWork"/>),
    /// then the runtime runs the frame.
    /// </summary>
    public void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        _awaited.Finish(_awaitedWorkLimit);
        _awaited.HoldsAnswers = true;
        try
        {
            Runtime.Step(FrameSeconds);
        }
        finally
        {
            _awaited.HoldsAnswers = false;
        }
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Steps as many frames as it takes for this much game time to pass.</summary>
    public void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Steps until the condition holds; false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>Time passes on the wall clock without frames, as while the game is closed or minimised.</summary>
    public void AdvanceWallClock(TimeSpan span) => Clock.Advance(span);

    public void Dispose()
    {
        Runtime.Dispose();
        if (_temporaryDataFolder is not null && Directory.Exists(_temporaryDataFolder))
        {
            try { Directory.Delete(_temporaryDataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
