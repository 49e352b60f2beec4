using Engine;
using Mirt.Time.Timer;
using Mirt.Time.Timer.Data;

namespace Game.Core.World.Aircrafts;

/// <summary>The cooldowns of a fleet's two chests: the free one every two hours and the advertisement one every fifteen minutes.</summary>
public sealed class AircraftChest
{
    private const double _interval = 7200;
    private const double _adsTimerInterval = 900;

    public AircraftChest(AircraftChestStateData stateData)
    {
        Timer = new TimeTimer(WithEnd(stateData.TimerData, _interval));
        AdsTimer = new TimeTimer(WithEnd(stateData.AdsTimerData, _adsTimerInterval));
    }

    /// <summary>Cooldown of the free chest; the chest can be taken while it is idle.</summary>
    public TimeTimer Timer { get; }

    /// <summary>Cooldown of the advertisement chest.</summary>
    public TimeTimer AdsTimer { get; }

    public void Receive() => Timer.Add(_interval);

    public void AdsReceive() => AdsTimer.Add(_adsTimerInterval);

    public AircraftChestStateData GetStateData() => new()
    {
        TimerData = Timer.GetData(),
        AdsTimerData = AdsTimer.GetData(),
    };

    // A record without an end counts from now: a running cooldown of unknown end restarts in full.
    private static TimerData WithEnd(TimerData data, double interval) => data.EndDate != 0
        ? data
        : new TimerData
        {
            IsActive = data.IsActive,
            EndDate = Runtime.Current.Clock.UtcNow.AddSeconds(interval).ToFileTimeUtc(),
        };
}
