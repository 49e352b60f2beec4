using Game.Core.World;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// Two world days of the airport in business, played once for all the checks of <see cref="TwoBusyDaysTests"/>:
/// the scene is gone afterwards, and only what the observers wrote down is kept.
/// </summary>
public sealed class TwoBusyDays
{
    public TwoBusyDays()
    {
        using var airport = new AirportScene(AirportRecords.InBusiness(), AirportRun.FrameSeconds);
        var run = new AirportRun(airport);
        var clock = WorldState.Instance!.WorldTime;
        Started = clock.Value;
        run.Play(2 * AirportRun.WorldDaySeconds);
        Ended = clock.Value;
        run.Money.Close();
        Run = run;
        FiguresLeft = run.Ledger.Live.Count();
    }

    internal AirportRun Run { get; }

    /// <summary>The world clock when the observers started, and when the two days were over.</summary>
    internal DateTime Started { get; }

    internal DateTime Ended { get; }

    /// <summary>Figures still in the airport at the end.</summary>
    internal int FiguresLeft { get; }
}
