using Mirt.Common.Currency;

namespace Game.Core.World.Aircrafts.Remainder;

/// <summary>
/// The blueprints an aircraft type can still receive: the upgrade prices from its level up to the maximum level,
/// less the blueprints it already holds. Spending from it hands the blueprints to the aircraft.
/// </summary>
public sealed class AircraftBlueprintRemainder : IntCurrency
{
    public AircraftBlueprintRemainder(AircraftState aircraftState) : base(Calculate(aircraftState))
    {
        AircraftState = aircraftState;
    }

    public AircraftState AircraftState { get; }

    /// <summary>Moves <paramref name="value"/> blueprints from the remainder to the aircraft, if the remainder has them.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The amount is negative.</exception>
    public override bool TrySpend(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        if (!CheckSpend(value))
            return false;
        base.TrySpend(value);
        AircraftState.Blueprints.Add(value);
        return true;
    }

    private static int Calculate(AircraftState aircraftState)
    {
        var config = aircraftState.Config;
        var level = aircraftState.Level.Value;
        long total = 0;
        long price = config.UpgradePrice;
        for (var i = 1; i < config.MaximumLevel; i++)
        {
            if (i >= level)
                total += price;
            price += config.IncreaseUpgradePrice;
        }
        // Blueprints held beyond what the remaining levels cost leave nothing more to receive.
        total -= aircraftState.Blueprints.Value;
        return (int)Math.Clamp(total, 0, int.MaxValue);
    }
}
