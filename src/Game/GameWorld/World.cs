using Engine.Scenes;
using Game.Core.World;
using Game.Visitors.Flow;
using Mirt.Initialization;

namespace Game.GameWorld;

/// <summary>
/// Ties the scene to the game state: in the scene's first initialisation pass it binds the building to the
/// airport, and once the scene is initialised it brings back the passengers of the saved game and sets the world
/// clock going, which the runways' cycles and the half-hourly income follow.
/// </summary>
public sealed class World : Component, IInitiation
{
    private bool _isWaiting;

    /// <summary>The terminal building.</summary>
    public Building? Airpot { get; set; }

    public VisitorLoader? VisitorLoader { get; set; }

    /// <summary>Whether the world clock starts with the scene; off while a tutorial holds it until it is done.</summary>
    public bool StartsClock { get; set; } = true;

    /// <summary>The world the scene shows; the game's own unless the scene sets another.</summary>
    public WorldState? WorldState { get; set; }

    /// <exception cref="InvalidOperationException">The world is not built yet, or a part of the scene is missing.</exception>
    public void Init()
    {
        var world = WorldState ??= WorldState.Instance
            ?? throw new InvalidOperationException("The scene is initialised before the world is built.");
        if (VisitorLoader is null)
            throw new InvalidOperationException($"World '{Name}' has no visitor loader.");
        (Airpot ?? throw new InvalidOperationException($"World '{Name}' has no building.")).Init(world.Airport);
        Initializer.Initialized += OnSceneInitialized;
        _isWaiting = true;
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            Initializer.Initialized -= OnSceneInitialized;
    }

    private void OnSceneInitialized()
    {
        Initializer.Initialized -= OnSceneInitialized;
        _isWaiting = false;
        VisitorLoader!.Load(WorldState!);
        if (StartsClock)
            WorldState!.WorldTime.Start();
    }
}
