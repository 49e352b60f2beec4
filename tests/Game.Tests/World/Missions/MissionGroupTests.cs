/*
 * Checks how a mission group picks its starting mission, moves on when a reward is collected,
 * finishes, and survives being saved and rebuilt. A group is built from a saved record and a list
 * of configurations, then SetMission starts the current mission, and Collect on a completed one
 * leads to the next. A mission id one past the last configuration marks a finished group. The
 * later tests put several groups in a MissionCollection and check that they stay separate. All of
 * them rely on the host for the shared ticker.
 */
using Engine.Hosting;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Data;
using Game.Data.Configs;
using Mirt.Time.Timer;
using static Game.Tests.World.Missions.MissionFixture;

namespace Game.Tests.World.Missions;

[Collection("Runtime")]
public sealed class MissionGroupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host is built before the test
    /// body makes a fixture that reads TimerTicker.Instance, and is disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Missions 2, 4 and 5 complete as soon as they are set. Mission 1 waits for room 1 to open and
    /// mission 3 for items 1 and 2, so a test decides where the chain halts by what it buys.
    /// </summary>
    private static MissionConfig[] FiveMissions() =>
    [
        Config(1, MissionType.PurchaseRoom),
        Config(2, MissionType.Null),
        Config(3, MissionType.PurchaseContent, ids: [1, 2], required: 2),
        Config(4, MissionType.Null),
        Config(5, MissionType.Null),
    ];

    /// <summary>
    /// The record says 0, yet one of the two listed items is already owned, so the goal counts 1
    /// from the room and that value is also what gets saved.
    /// </summary>
    [Fact]
    public void A_saved_group_restarts_its_current_mission_with_progress_counted_from_the_airport()
    {
        var airport = new MissionFixture();
        Buy(airport.Room(1).Content.GetItem(2)!);
        var group = airport.Group(Saved(1, missionId: 3, progress: 0), FiveMissions());

        group.SetMission();

        Assert.Equal(3, group.MissionId);
        Assert.Equal(3, group.Mission.Config!.Id);
        Assert.Equal("1/2", group.Mission.ProgressToString());
        Assert.Equal(1, group.GetStateData().Mission.Progress);
    }

    [Fact]
    public void Collecting_moves_through_the_queued_missions_to_the_end()
    {
        var airport = new MissionFixture();
        Buy(airport.Room(1).Content.GetItem(1)!);
        Buy(airport.Room(1).Content.GetItem(2)!);
        var group = airport.Group(Saved(1, missionId: 3), FiveMissions());
        var completed = 0;
        group.Completed += () => completed++;
        group.SetMission();

        var ids = new List<int>();
        // With both items owned mission 3 is complete when set, and 4 and 5 complete on arrival.
        // The loop ends because the mission left after the last collection is not completed.
        while (group.Mission.IsCompleted)
        {
            ids.Add(group.MissionId);
            group.Mission.Collect();
        }

        Assert.Equal([3, 4, 5], ids);
        Assert.Equal(1, completed);
        Assert.True(group.IsCompleted);
        Assert.False(group.Mission.IsCompleted);
        Assert.Equal(string.Empty, group.Mission.GetDescription());
        // The id ends at 6, one past the five configured missions, and that number is saved so a
        // later load knows the group is done.
        Assert.Equal(6, group.MissionId);
        Assert.Equal(6, group.GetStateData().MissionId);
        Assert.Equal(3, airport.Rewards.Paid.Count);
    }

    /// <summary>
    /// Saved id 6 lies past five missions, so the group is finished from construction, without
    /// SetMission. With a sixth configuration the same record points at a real mission and the
    /// group runs again.
    /// </summary>
    [Fact]
    public void A_finished_group_stays_finished_and_resumes_when_missions_are_added()
    {
        var airport = new MissionFixture();

        var finished = airport.Group(Saved(1, missionId: 6), FiveMissions());
        var resumed = airport.Group(Saved(1, missionId: 6), [.. FiveMissions(), Config(6, MissionType.Null)]);
        resumed.SetMission();

        Assert.True(finished.IsCompleted);
        Assert.Equal(6, finished.MissionId);
        Assert.False(resumed.IsCompleted);
        Assert.Equal(6, resumed.Mission.Config!.Id);
    }

    /// <summary>
    /// Mission ids start at 1, so a saved 0, as in a record never filled in, falls back to the
    /// first mission; 1 and 4 are used as they stand.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void The_saved_mission_id_picks_the_first_mission_to_run(int saved, int first)
    {
        var airport = new MissionFixture();
        var group = airport.Group(Saved(1, saved), FiveMissions());

        group.SetMission();

        Assert.Equal(first, group.MissionId);
    }

    [Fact]
    public void The_saved_play_time_restores_only_the_first_play_time_mission()
    {
        var airport = new MissionFixture();
        var ticker = TimerTicker.Instance!;
        var group = airport.Group(Saved(1, missionId: 1, progress: 250),
            Config(1, MissionType.PlayTime, target: 600), Config(2, MissionType.PlayTime, target: 600));
        group.SetMission();
        Assert.Equal(250, group.GetStateData().Mission.Progress);

        // 250 saved seconds plus 350 reach the target of 600, which allows the collection. The
        // second play-time mission must then start from 0 rather than inherit the saved 250.
        ticker.OnTimeTick(350f);
        group.Mission.Collect();

        Assert.Equal(2, group.MissionId);
        Assert.Equal(0, group.GetStateData().Mission.Progress);
    }

    /// <summary>
    /// SetMission is deliberately not called. Until a goal exists to report progress, the group has
    /// to hand back the saved 250, or a save at this moment would lose it.
    /// </summary>
    [Fact]
    public void A_save_made_before_the_first_mission_is_set_keeps_the_saved_progress()
    {
        var airport = new MissionFixture();
        var saved = Saved(1, missionId: 1, progress: 250);

        var group = airport.Group(saved, Config(1, MissionType.PlayTime, target: 600));

        Records.AssertEqual(saved, group.GetStateData());
    }

    [Fact]
    public void Two_groups_progress_independently()
    {
        var airport = new MissionFixture();
        var missions = new MissionCollection(
            [Saved(2, missionId: 2), Saved(1, missionId: 1)],
            [
                [Config(1, MissionType.Null), Config(2, MissionType.Null)],
                [Config(1, MissionType.Null), Config(2, MissionType.PurchaseRoom), Config(3, MissionType.Null)],
            ],
            airport.Goals, airport.Rewards);
        foreach (var group in missions)
            group.SetMission();

        missions.GetItem(1)!.Mission.Collect();

        Assert.Equal(2, missions.GetItem(1)!.MissionId);
        Assert.Equal(2, missions.GetItem(2)!.MissionId);
        // Group 2 waits for room 1 to open, and collecting in group 1 leaves both its id and its
        // goal alone.
        Assert.False(missions.GetItem(2)!.Mission.IsCompleted);
    }

    /// <summary>
    /// The empty third list ends the collection, so the fourth is not read although it holds a
    /// mission. Config writes GroupId 1 into each configuration, which shows that the numbers 1 and
    /// 2 come from the list position.
    /// </summary>
    [Fact]
    public void Groups_end_at_the_first_empty_one_and_take_their_number_from_their_place()
    {
        var airport = new MissionFixture();
        IReadOnlyList<MissionConfig>[] configs =
        [
            [Config(1, MissionType.Null)],
            [Config(1, MissionType.Null), Config(2, MissionType.Null)],
            [],
            [Config(1, MissionType.Null)],
        ];
        // A record with a group number the game does not have is left alone.
        MissionGroupStateData[] saved = [Saved(2, missionId: 2), Saved(7, missionId: 1)];

        var missions = new MissionCollection(saved, configs, airport.Goals, airport.Rewards);

        Assert.Equal([1, 2], missions.Select(group => group.GroupId));
        Assert.Equal(2, missions.GetItem(2)!.MissionId);
        Assert.Equal(1, missions.GetItem(1)!.MissionId);
    }

    [Fact]
    public void Missions_are_read_back_as_they_were_written()
    {
        var airport = new MissionFixture();
        var ticker = TimerTicker.Instance!;
        IReadOnlyList<MissionConfig>[] configs =
        [
            FiveMissions(),
            [Config(1, MissionType.PlayTime, target: 600), Config(2, MissionType.Null)],
            [Config(1, MissionType.Null)],
        ];
        var missions = new MissionCollection(null, configs, airport.Goals, airport.Rewards);
        foreach (var group in missions)
            group.SetMission();
        // Opening room 1 completes mission 1 of the first group, so the Collect below can move it
        // to mission 2. The third group's only mission completes when set, and collecting it
        // finishes that group at id 2.
        Buy(airport.Room(1).Improvement);
        missions.GetItem(1)!.Mission.Collect();
        missions.GetItem(3)!.Mission.Collect();
        ticker.OnTimeTick(42f);

        var saved = missions.GetStateData();
        // The rebuilt groups are compared before SetMission, so the 42 seconds of group 2 must
        // come through from the record alone.
        var rebuilt = new MissionCollection(saved.Groups, configs, airport.Goals, airport.Rewards);

        Records.AssertEqual(saved, rebuilt.GetStateData());
        Assert.Equal([2, 1, 2], saved.Groups.Select(group => group.MissionId));
        Assert.Equal(42, saved.Groups[1].Mission.Progress);
        Assert.True(rebuilt.GetItem(3)!.IsCompleted);
    }
}
