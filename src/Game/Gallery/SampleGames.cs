using Engine.Timing;
using Game.Balance;
using Game.Core.Data;
using Game.Core.Saving;

namespace Game.Gallery;

/// <summary>
/// Saved games for looking at the interface: a brand-new airport, and one grown by the balance report's greedy
/// player, so that windows show open rooms, levels, runways and aircraft.
/// </summary>
public static class SampleGames
{
    /// <summary>A new game's record.</summary>
    public static GameInfoStateData New() => new StartingSavedData(new SystemClock()).GetData();

    /// <summary>
    /// A game played for <paramref name="minutes"/> minutes by the greedy player. It runs on a runtime of its own,
    /// so call it before the host that shows the record is made.
    /// </summary>
    public static GameInfoStateData Developed(int minutes = 240, int seed = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(minutes);
        var record = New();
        using var simulation = new BalanceSimulation(seed);
        simulation.Play(minutes);
        record.IsNew = false;
        record.SystemInfo.IsNew = false;
        record.TutorialInfo.IsTutorialCompleted = true;
        record.World = simulation.World.GetStateData();
        return record;
    }
}
