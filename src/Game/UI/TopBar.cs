using Engine.Scenes;
using Game.Core.World;
using Game.UI.Display;
using Mirt.Initialization;

namespace Game.UI;

/// <summary>
/// The bar along the top of the airport: money and gems, energy, prestige and the airport's time, bound to the
/// world when the scene is initialised (the passengers' count follows the scene by itself).
/// </summary>
public sealed class TopBar : Component, IInitiation
{
    public GameCurrencyDisplay? Currency { get; set; }

    public BuildingEnergyDisplay? Energy { get; set; }

    public PrestigeDisplay? Prestige { get; set; }

    public WorldTimeDisplay? Clock { get; set; }

    /// <summary>The world shown; the game's own unless set.</summary>
    public WorldState? World { get; set; }

    public void Init()
    {
        var world = World ?? WorldState.Instance
            ?? throw new InvalidOperationException($"'{Name}' is initialised before the world is built.");
        Currency?.Init(world.Currency);
        Energy?.Init(world.Airport.Energy);
        Prestige?.Init(world.Prestige);
        Clock?.Init(world.WorldTime);
    }
}
