namespace Layover;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Frames to run before stopping; null runs until the window closes or the process is interrupted.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file to write of the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The data folder to use instead of the usual one.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The seed of the random source; null picks one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    /// <summary>Starts the clock of a headless run at the real time instead of just after the newest save.</summary>
    public bool RealClock { get; init; }

    /// <summary>Copies the development log to the console.</summary>
    public bool Verbose { get; init; }
}
