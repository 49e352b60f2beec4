using Game.Core.World.Aircrafts;
using Game.Core.World.Rooms;
using Game.Core.World.Runways;

namespace Game.Balance;

/// <summary>Opening a runway or helipad for its price once the airport's prestige has reached the runway's target.</summary>
public sealed class RunwayOpening : BalancePurchase
{
    private readonly Prestige _prestige;

    /// <param name="runway">The runway to open.</param>
    /// <param name="fleet">The fleet that flies from it.</param>
    /// <param name="prestige">The airport's prestige.</param>
    public RunwayOpening(RunwayState runway, AircraftCollection fleet, Prestige prestige)
    {
        ArgumentNullException.ThrowIfNull(runway);
        ArgumentNullException.ThrowIfNull(fleet);
        ArgumentNullException.ThrowIfNull(prestige);
        Runway = runway;
        Fleet = fleet;
        _prestige = prestige;
    }

    public RunwayState Runway { get; }

    public AircraftCollection Fleet { get; }

    public override double Price => Runway.Config.OpenPrice;

    public override bool IsAvailable => !Runway.IsOpen;

    public override RoomState? MissingRoomLevel => null;

    public override bool LacksEnergy => false;

    public override bool LacksPrestige => _prestige.Value < Runway.Config.TargetPrestige;

    /// <summary>The full flights the fleet's free units would add on a new day of slots.</summary>
    public override double Gain(IncomeForecast forecast)
    {
        ArgumentNullException.ThrowIfNull(forecast);
        return forecast.NewScheduleGain(Fleet);
    }

    protected override void Apply() => Runway.Open();
}
