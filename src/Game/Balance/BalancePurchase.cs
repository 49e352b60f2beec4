using Game.Core.World.Rooms;
using Mirt.Common.Currency;

namespace Game.Balance;

/// <summary>
/// Something the player can buy with money, behind the same gates as the game's buttons: a room's opening, one
/// level of an item, a runway.
/// </summary>
public abstract class BalancePurchase
{
    /// <summary>The money it costs now.</summary>
    public abstract double Price { get; }

    /// <summary>It can still be bought at all: not open yet, or below the maximum level.</summary>
    public abstract bool IsAvailable { get; }

    /// <summary>The room whose level the next step still waits for; none when the level requirement is met.</summary>
    public abstract RoomState? MissingRoomLevel { get; }

    /// <summary>The building has too little free energy for it.</summary>
    public abstract bool LacksEnergy { get; }

    /// <summary>The airport's prestige is still below what it asks for.</summary>
    public virtual bool LacksPrestige => false;

    /// <summary>Every gate of the game's button is open, money aside.</summary>
    public bool IsAllowed => MissingRoomLevel is null && !LacksEnergy && !LacksPrestige;

    /// <summary>The levels it raises; none for a runway.</summary>
    public virtual IReadOnlyList<LevelChange> Changes => [];

    /// <summary>What it adds to the income per minute, as far as the forecast can tell.</summary>
    public virtual double Gain(IncomeForecast forecast) => forecast.Gain(Changes);

    /// <summary>Pays and buys, as the game's button does; false (and nothing spent) when it cannot be bought.</summary>
    public bool TryBuy(ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(money);
        if (!IsAvailable || !IsAllowed || !money.TrySpend(Price))
            return false;
        Apply();
        return true;
    }

    protected abstract void Apply();
}
