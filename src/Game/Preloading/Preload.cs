using Engine.Scenes;
using Game.Core;
using Game.Preloading.UI;

namespace Game.Preloading;

/// <summary>
/// The start-up scene's driver: sets the frame pacing and starts the loading screen once the saved game is the
/// state tree.
/// </summary>
public sealed class Preload : Component
{
    private const int _frameRate = 60;

    private IDisposable? _loadedWait;

    public PreloadWindow? PreloadWindow { get; set; }

    protected override void Awake()
    {
        Runtime.Application.VSyncCount = 0;
        Runtime.Application.TargetFrameRate = _frameRate;
        _loadedWait = GameInfo.WhenLoaded(StartLoading);
    }

    protected override void OnDestroy() => _loadedWait?.Dispose();

    private void StartLoading() =>
        (PreloadWindow ?? throw new InvalidOperationException($"'{Name}' has no loading screen.")).Load();
}
