using Engine.Scenes;
using Engine.Ui;
using Game.Core.World;
using Mirt.Initialization;
using Mirt.UI.Display;

namespace Game.UI;

/// <summary>
/// The bar along the top of the airport: money, gems, energy, prestige, passengers and the airport's time, bound to
/// the world when the scene is initialised.
/// </summary>
public sealed class TopBar : Component, IInitiation
{
    public DoubleValueDisplay? Money { get; set; }

    public IntValueDisplay? Gems { get; set; }

    public Label? Energy { get; set; }

    public Label? Prestige { get; set; }

    public Label? Clock { get; set; }

    /// <summary>The world shown; the game's own unless set.</summary>
    public WorldState? World { get; set; }

    public void Init()
    {
        var world = World ?? WorldState.Instance
            ?? throw new InvalidOperationException($"'{Name}' is initialised before the world is built.");
        Money?.Init(world.Currency.Money);
        Gems?.Init(world.Currency.Gems);
    }
}
