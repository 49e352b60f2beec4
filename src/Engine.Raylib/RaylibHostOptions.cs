using Engine.Scenes;

namespace Engine.Raylib;

/// <summary>How the desktop window is opened and paced, and what the runtime inside it is built from.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Layover";

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 800;

    /// <summary>The frame rate the loop is paced to; 0 runs as fast as the machine allows.</summary>
    public int TargetFrameRate { get; init; } = 60;

    /// <summary>Pacing by the display's refresh instead of the target rate; off by default, as the game wants.</summary>
    public bool VerticalSync { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public string DataFolder { get; init; } = Stores.DataFolder.DefaultPath();

    public string AssetsFolder { get; init; } = RuntimeOptions.DefaultAssetsFolder;

    /// <summary>Where the development log goes from the runtime's first line on.</summary>
    public IReadOnlyList<Diagnostics.ILogSink> LogSinks { get; init; } = Array.Empty<Diagnostics.ILogSink>();

    public IReadOnlyList<ISceneBuilder> Scenes { get; init; } = Array.Empty<ISceneBuilder>();

    /// <summary>Sprites (paths under assets/Textures) the game draws: checked, with every picture there, before the window opens.</summary>
    public IReadOnlyList<string> RequiredSprites { get; init; } = Array.Empty<string>();
}
