using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Timing;

namespace Engine;

/// <summary>What a runtime is built from. Hosts fill it; tests replace the clock, the random source and the folders.</summary>
public sealed class RuntimeOptions
{
    public IClock Clock { get; init; } = new SystemClock();

    public IRandomSource Random { get; init; } = new SeededRandom(Environment.TickCount);

    /// <summary>The assets shipped beside the program.</summary>
    public static string DefaultAssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The folder of assets (holding Resources/, Fonts/ and so on); by default beside the program.</summary>
    public string AssetsFolder { get; init; } = DefaultAssetsFolder;

    /// <summary>The persistent data folder for saves, preferences and the log.</summary>
    public string DataFolder { get; init; } = Stores.DataFolder.DefaultPath();

    /// <summary>Where the development log goes from the first line on.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = Array.Empty<ILogSink>();

    public IReadOnlyList<ISceneBuilder> Scenes { get; init; } = Array.Empty<ISceneBuilder>();

    /// <summary>
    /// What happens when a component hook or routine throws: the game logs it and goes on, tests want it thrown
    /// out of <see cref="Runtime.Step"/>.
    /// </summary>
    public FailurePolicy Failures { get; init; } = FailurePolicy.Log;
}
