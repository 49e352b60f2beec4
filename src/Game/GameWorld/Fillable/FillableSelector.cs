using Engine.Scenes;
using Game.Particles;
using Mirt.Common;

namespace Game.GameWorld.Fillable;

/// <summary>
/// Empties a vending machine or rubbish bin when the player taps it, with a burst of coins and the amount it paid.
/// A tap on an empty one pays nothing and still shows the coins; one not bought yet ignores taps.
/// </summary>
public sealed class FillableSelector : Component
{
    public FillableEntity? Entity { get; set; }

    /// <summary>The tap target of the machine or bin; set in the scene.</summary>
    public ISelectable? Selectable { get; set; }

    public MoneyParticle? MoneyParticle { get; set; }

    protected override void OnEnable()
    {
        if (Entity is null || Selectable is null)
            return;
        Selectable.Selected += OnSelected;
        Entity.Paid += OnPaid;
    }

    protected override void OnDisable()
    {
        if (Entity is null || Selectable is null)
            return;
        Selectable.Selected -= OnSelected;
        Entity.Paid -= OnPaid;
    }

    private void OnSelected()
    {
        // Not bought, it is not there to be tapped: its state may still hold a fill from an older save.
        if (!Entity!.IsOpen)
            return;
        Entity.Clear();
        MoneyParticle?.Play();
    }

    private void OnPaid(double amount) => MoneyParticle?.ShowAmount(amount);
}
