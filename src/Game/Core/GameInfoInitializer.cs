using Engine.Scenes;
using Mirt.Initialization;

namespace Game.Core;

/// <summary>
/// Starts the game scene's initialiser as soon as the saved game has become the state tree: at once when it
/// already has (the usual case, since the scene loads after that), else when it does.
/// </summary>
public sealed class GameInfoInitializer : Component
{
    private IDisposable? _loadedWait;

    public Initializer? Initializer { get; set; }

    // Start rather than Awake: every component of the scene has woken and wired itself by then.
    protected override void Start() => _loadedWait = GameInfo.WhenLoaded(Init);

    protected override void OnDestroy() => _loadedWait?.Dispose();

    private void Init() =>
        (Initializer ?? throw new InvalidOperationException($"'{Name}' has no initialiser to start.")).Init();
}
