using Engine.Scenes;
using Game.Core;

namespace Game.Preloading;

/// <summary>
/// The start-up scene's driver: sets the frame pacing and starts the loading screen once the saved game is the
/// state tree.
/// </summary>
public sealed class Preload : Component
{
    private const int _frameRate = 60;

    private bool _isWaiting;

    public PreloadScreen? PreloadScreen { get; set; }

    protected override void Awake()
    {
        Runtime.Application.VSyncCount = 0;
        Runtime.Application.TargetFrameRate = _frameRate;
        if (GameInfo.IsLoaded)
        {
            StartLoading();
            return;
        }
        GameInfo.Loaded += OnLoaded;
        _isWaiting = true;
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            GameInfo.Loaded -= OnLoaded;
    }

    private void OnLoaded()
    {
        GameInfo.Loaded -= OnLoaded;
        _isWaiting = false;
        StartLoading();
    }

    private void StartLoading() =>
        (PreloadScreen ?? throw new InvalidOperationException($"'{Name}' has no loading screen.")).Load();
}
