using Game.Core.World;
using Mirt.Time;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// An airport played headless in tenth-of-a-second frames with every observer attached, from the moment it has
/// initialised itself: the ledger of figures hears every frame; the census of holders, the check of overstays and
/// the mirrored counts look every five world minutes.
/// </summary>
internal sealed class AirportRun
{
    public const float FrameSeconds = 0.1f;
    private const int _framesBetweenLooks = 100;

    private readonly AirportScene _airport;
    private readonly HolderCensus _census;
    private int _frame;

    public AirportRun(AirportScene airport)
    {
        _airport = airport;
        airport.StepUntilInitialized();
        var walking = WalkingTimes.Of(airport);
        var spots = SpotSurvey.Take(airport, walking);
        Ledger = new FigureLedger(airport, spots, walking.LongestWalk);
        Flights = new FlightLog(airport, spots);
        Money = new MoneyLedger(airport);
        Counts = new MirroredCounts(airport, Flights);
        _census = new HolderCensus(airport, spots, Ledger);
    }

    public FigureLedger Ledger { get; }

    public FlightLog Flights { get; }

    public MoneyLedger Money { get; }

    public MirroredCounts Counts { get; }

    /// <summary>Game seconds in one world day.</summary>
    public static double WorldDaySeconds => TimeSpan.FromDays(1).TotalMinutes / WorldTime.SpeedMultiplier;

    /// <summary>Plays on for this much game time.</summary>
    public void Play(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / _airport.Host.FrameSeconds - 1e-9);
        for (var i = 0; i < frames; i++)
            PlayFrame();
    }

    /// <summary>Plays on until the world clock shows <paramref name="time"/> of the day it is on.</summary>
    public void PlayUntil(TimeSpan time)
    {
        var clock = WorldState.Instance!.WorldTime;
        var target = clock.Value.Date + time;
        Assert.True(target > clock.Value, $"The clock is past {time} already.");
        // Twice the frames the clock needs at its pace, so that a clock that stands still fails rather than hangs.
        var frames = 2 * (target - clock.Value).TotalMinutes / WorldTime.SpeedMultiplier / _airport.Host.FrameSeconds;
        for (var i = 0; clock.Value < target; i++)
        {
            Assert.True(i < frames, $"The world clock stands at {clock.Value:HH:mm:ss} and never reaches {time}.");
            PlayFrame();
        }
    }

    private void PlayFrame()
    {
        _airport.Host.Step();
        Ledger.AfterFrame();
        if (++_frame % _framesBetweenLooks != 0)
            return;
        _census.Check();
        Ledger.CheckOverstays();
        Counts.Check();
    }
}
