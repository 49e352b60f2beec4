/*
 * Subscribes to the model's change events once, in the constructor, and from then on runs only
 * when one of them fires. Each watch method takes a milestone added to the report and either marks
 * it as held at the start or hooks a handler that later calls Reach, which stamps it with the
 * current minute and income. Whatever already holds at construction counts as a start milestone,
 * so the watcher has to exist before the simulation changes the world.
 */
using Game.Core.World;
using Game.Core.World.Aircrafts;
using Game.Core.World.Missions;
using Game.Core.World.Rooms;
using Game.Core.World.Runways;
using Mirt.Common;

namespace Game.Balance;

/// <summary>
/// Lists every milestone in the report and marks each at the simulated minute in which the state first reaches
/// it: every room opened and fully upgraded, every runway and helipad opened, every aircraft type obtained, and
/// the first, every fifth and the last mission collected in each group.
/// </summary>
public sealed class MilestoneWatcher
{
    private const int _missionStep = 5;

    private readonly IncomeEstimate _income;
    /// <summary>
    /// Called at each event rather than read once, so a milestone gets the minute in which its
    /// event fires.
    /// </summary>
    private readonly Func<int> _minute;

    /// <param name="world">The world to watch.</param>
    /// <param name="missionCounts">The number of missions of group 1, 2, 3, ….</param>
    /// <param name="income">Gives the income shown beside each milestone.</param>
    /// <param name="report">Receives the milestones.</param>
    /// <param name="minute">The minute of play the simulation is in.</param>
    public MilestoneWatcher(WorldState world, IReadOnlyList<int> missionCounts, IncomeEstimate income, BalanceReport report,
        Func<int> minute)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(missionCounts);
        ArgumentNullException.ThrowIfNull(income);
        ArgumentNullException.ThrowIfNull(report);
        ArgumentNullException.ThrowIfNull(minute);
        _income = income;
        _minute = minute;
        var airport = world.Airport;
        foreach (var room in airport.Rooms)
            WatchOpening(report.Add("Room open: " + ContentName.Of(room.Config.Name, room.Id)), room);
        WatchRunways(report, "Runway open: ", airport.AirplaneRunwaysState);
        WatchRunways(report, "Helipad open: ", airport.HelicopterRunwaysState);
        WatchFleet(report, "Airplane obtained: ", airport.Airplanes);
        WatchFleet(report, "Helicopter obtained: ", airport.Helicopters);
        foreach (var group in world.Missions)
        {
            // Group ids start at 1 and the list at 0, so group 3 reads index 2. A group beyond the
            // end of the list counts as having no missions and gets no milestones.
            var count = group.GroupId <= missionCounts.Count ? missionCounts[group.GroupId - 1] : 0;
            if (count > 0)
                WatchMissions(report, group, count);
        }
        foreach (var room in airport.Rooms)
            WatchCompletion(report.Add("Room fully upgraded: " + ContentName.Of(room.Config.Name, room.Id)), room);
    }

    private void WatchRunways(BalanceReport report, string label, RunwayStateCollection runways)
    {
        foreach (var runway in runways)
            WatchOpening(report.Add(label + ContentName.Of(runway.Config.Name, runway.Id)), runway);
    }

    private void WatchFleet(BalanceReport report, string label, AircraftCollection fleet)
    {
        foreach (var aircraft in fleet)
            WatchOpening(report.Add(label + ContentName.Of(aircraft.Config.Name, aircraft.Id)), aircraft);
    }

    private void WatchOpening(Milestone milestone, IOpenable openable)
    {
        if (openable.IsOpen)
        {
            milestone.ReachAtStart();
            return;
        }
        // A named local function, so that the same handler can be removed again once it has fired.
        void OnOpenChanged(bool isOpen)
        {
            if (!isOpen)
                return;
            // Unsubscribing first means a later closing and reopening does not come back here.
            openable.OpenChanged -= OnOpenChanged;
            Reach(milestone);
        }
        openable.OpenChanged += OnOpenChanged;
    }

    private void WatchMissions(BalanceReport report, MissionGroup group, int count)
    {
        var milestones = new Dictionary<int, Milestone>();
        for (var collected = 1; collected <= count; collected++)
        {
            // One condition covers all three cases, so a number that meets several is added once;
            // a second Add with the same key would throw. A count of 12 gives 1, 5, 10 and 12; a
            // count of 10 gives 1, 5 and 10.
            if (collected == 1 || collected == count || collected % _missionStep == 0)
                milestones.Add(collected, report.Add(MissionsName(group.GroupId, collected, count)));
        }
        // Captured by the handler below, so each group keeps its own tally. It starts at zero here
        // and counts only collections made after this subscription.
        var done = 0;
        group.Mission.Collected += () =>
        {
            done++;
            if (milestones.TryGetValue(done, out var milestone))
                Reach(milestone);
        };
    }

    private void WatchCompletion(Milestone milestone, RoomState room)
    {
        // Progress is a fraction, with 1 meaning fully upgraded.
        if (room.ImprovedProgress.Value >= 1)
        {
            milestone.ReachAtStart();
            return;
        }
        void OnProgressChanged(double progress)
        {
            if (progress < 1)
                return;
            room.ImprovedProgress.ValueChanged -= OnProgressChanged;
            Reach(milestone);
        }
        room.ImprovedProgress.ValueChanged += OnProgressChanged;
    }

    /// <summary>
    /// The income is worked out while the event is being raised, so it reflects the state at that
    /// point of the purchase or collection.
    /// </summary>
    private void Reach(Milestone milestone) => milestone.Reach(_minute(), _income.PerMinute);

    private static string MissionsName(int groupId, int collected, int count) => collected == count
        ? $"Missions {groupId}: all {count} collected"
        : $"Missions {groupId}: {collected} of {count} collected";
}
