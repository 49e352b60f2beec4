using Mirt.Time.Timer.Data;

namespace Game.Core.World.Aircrafts;

public sealed class AircraftChestStateData
{
    /// <summary>Countdown until the free chest can be taken.</summary>
    public TimerData TimerData { get; set; } = new();

    /// <summary>Countdown until the advertisement chest can be taken.</summary>
    public TimerData AdsTimerData { get; set; } = new();
}
