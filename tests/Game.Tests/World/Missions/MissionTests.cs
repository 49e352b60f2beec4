/*
 * Checks a single mission from being set to being collected, for each kind of goal. Set creates
 * the goal, the goal follows room levels or the ticker, and the mission passes its progress on
 * through ProgressChanged and Completed until Collect pays the reward. Tests drive it by buying
 * levels in the fixture's rooms, by ticking TimerTicker directly, or by stepping the host.
 * Descriptions are compared with the formats in the fixture's text table.
 */
using Engine.Hosting;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Goals;
using Game.Data;
using Mirt.Time;
using Mirt.Time.Timer;
using static Game.Tests.World.Missions.MissionFixture;

namespace Game.Tests.World.Missions;

[Collection("Runtime")]
public sealed class MissionTests : IDisposable
{
    /// <summary>
    /// Must exist before a fixture is made, since MissionFixture takes the ticker from
    /// TimerTicker.Instance. The play-time test also steps, suspends and resumes this host.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_room_purchase_whose_room_is_already_open_completes_when_it_is_set()
    {
        var airport = new MissionFixture();
        Buy(airport.Room(1).Improvement);
        // Built by hand instead of through the fixture, because the handler has to be attached
        // before Set, where the completion is raised.
        var mission = new Mission(0, airport.Goals, airport.Rewards);
        var completed = 0;
        mission.Completed += () => completed++;

        mission.Set(Config(1, MissionType.PurchaseRoom));

        Assert.True(mission.IsCompleted);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_room_purchase_completes_when_the_room_opens()
    {
        var airport = new MissionFixture();
        var mission = airport.Mission(Config(1, MissionType.PurchaseRoom));
        var progress = new List<(int, int)>();
        mission.ProgressChanged += (current, target) => progress.Add((current, target));
        Assert.False(mission.IsCompleted);
        Assert.Equal("0/1", mission.ProgressToString());

        Buy(airport.Room(1).Improvement);

        Assert.True(mission.IsCompleted);
        // Opening the room gives one report, already at the target.
        Assert.Equal([(1, 1)], progress);
        Assert.Equal("Open [room1]", mission.GetDescription());
    }

    [Fact]
    public void Missions_without_a_goal_complete_at_once()
    {
        var airport = new MissionFixture();

        var mission = airport.Mission(Config(1, MissionType.Null));

        Assert.True(mission.IsCompleted);
    }

    /// <summary>
    /// The target level is 5 and two items are required. Levels 5, 4, 1 count 1, and raising the
    /// second to 5 makes 2. Raising 0 by 4 stops one short and counts nothing. Levels 6 and 7 are
    /// both past the target, so another raise leaves the count at 2.
    /// </summary>
    [Theory]
    // levels of the three watched items, raise of the second, progress before and after
    [InlineData(new[] { 5, 4, 1 }, 1, 1, 2)]
    [InlineData(new[] { 0, 0, 0 }, 4, 0, 0)]
    [InlineData(new[] { 6, 7, 1 }, 1, 2, 2)]
    public void An_upgrade_goal_counts_the_items_at_the_target_level(int[] levels, int raise, int before, int after)
    {
        var airport = new MissionFixture();
        var places = airport.Room(1).Service;
        for (var i = 0; i < levels.Length; i++)
            Buy(places.GetItem(i + 1)!, levels[i]);
        var mission = airport.Mission(Config(1, MissionType.UpgradeServicePlace, ids: [1, 2, 3], required: 2, target: 5));
        Assert.Equal($"{before}/2", mission.ProgressToString());

        Buy(places.GetItem(2)!, raise);

        Assert.Equal($"{after}/2", mission.ProgressToString());
        Assert.Equal(after >= 2, mission.IsCompleted);
    }

    [Fact]
    public void A_purchase_goal_counts_the_listed_items_that_are_bought_and_skips_ids_the_room_lacks()
    {
        var airport = new MissionFixture();
        var content = airport.Room(1).Content;
        var mission = airport.Mission(Config(1, MissionType.PurchaseContent, ids: [9, 3, 2], required: 2));
        var progress = new List<(int, int)>();
        mission.ProgressChanged += (current, target) => progress.Add((current, target));

        // Item 1 is not listed, and the second purchase of item 3 only raises its level, so
        // neither is reported. The two reports come from the first purchase of item 3 and that of
        // item 2.
        Buy(content.GetItem(1)!);
        Buy(content.GetItem(3)!);
        Buy(content.GetItem(3)!);
        Buy(content.GetItem(2)!);

        Assert.Equal([(1, 2), (2, 2)], progress);
        Assert.True(mission.IsCompleted);
        // Id 9 is not in the room, so the text names item 3, the first listed item that is.
        Assert.Equal("Buy 2 × [item3] in [room1]", mission.GetDescription());
    }

    /// <summary>
    /// Two listed items are owned but one is required, so the text reads 1/1 and not 2/1.
    /// </summary>
    [Fact]
    public void Progress_is_reported_capped_at_the_target()
    {
        var airport = new MissionFixture();
        var content = airport.Room(1).Content;
        Buy(content.GetItem(1)!);
        Buy(content.GetItem(2)!);

        var mission = airport.Mission(Config(1, MissionType.PurchaseContent, ids: [1, 2, 3], required: 1));

        Assert.Equal("1/1", mission.ProgressToString());
        Assert.True(mission.IsCompleted);
    }

    [Fact]
    public void An_upgrade_room_goal_waits_for_the_target_level()
    {
        var airport = new MissionFixture();
        var improvement = airport.Room(1).Improvement;
        var mission = airport.Mission(Config(1, MissionType.UpgradeRoom, target: 3));

        // The closed room starts at level 0, so two levels leave it one short of 3. The state is
        // stored here because the next purchase completes the mission.
        Buy(improvement, 2);
        var beforeTarget = mission.IsCompleted;
        Buy(improvement);

        Assert.False(beforeTarget);
        Assert.True(mission.IsCompleted);
        Assert.Equal("Raise [room1] to level 3", mission.GetDescription());
    }

    [Fact]
    public void Play_time_counts_whole_seconds_from_the_saved_progress()
    {
        var airport = new MissionFixture();
        var ticker = TimerTicker.Instance!;
        var mission = airport.Mission(Config(1, MissionType.PlayTime, target: 600), savedProgress: 250);
        var saved = new List<int>();
        mission.ProgressChanged += (current, _) => saved.Add(current);

        // Fractions add up between ticks: 0.6 gives no whole second, 1.2 gives 251, and 11.2 gives
        // 261. A tick that completes no new second raises no event.
        ticker.OnTimeTick(0.6f);
        ticker.OnTimeTick(0.6f);
        ticker.OnTimeTick(10f);

        Assert.Equal([251, 261], saved);
        // Progress reads 0 while 261 of 600 seconds are counted, so it must not be mistaken for
        // the seconds that ProgressChanged reports.
        Assert.Equal(0, mission.Progress);
        Assert.False(mission.IsCompleted);
    }

    [Fact]
    public void Play_time_stops_at_its_target()
    {
        var airport = new MissionFixture();
        var ticker = TimerTicker.Instance!;
        var mission = airport.Mission(Config(1, MissionType.PlayTime, target: 600), savedProgress: 590);
        var reported = new List<int>();
        mission.ProgressChanged += (current, _) => reported.Add(current);

        // 590 plus 30 would be 620 but is reported as 600, and the second tick reports nothing
        // more.
        ticker.OnTimeTick(30f);
        ticker.OnTimeTick(30f);

        Assert.Equal([600], reported);
        Assert.True(mission.IsCompleted);
    }

    [Fact]
    public void Play_time_only_passes_while_the_game_runs()
    {
        var airport = new MissionFixture();
        var mission = airport.Mission(Config(1, MissionType.PlayTime, target: 600));

        _host.StepSeconds(2.5);
        _host.Runtime.Suspend();
        // Neither the steps taken while suspended nor the hour added to the wall clock may count,
        // which leaves the first 2.5 seconds. The range allows for how fractions of a second add
        // up.
        _host.StepSeconds(60);
        _host.AdvanceWallClock(TimeSpan.FromHours(1));
        _host.Runtime.Resume();

        Assert.InRange(mission.GoalProgress, 2, 3);
    }

    [Fact]
    public void Collecting_pays_the_reward_once_and_only_when_complete()
    {
        var airport = new MissionFixture();
        var mission = airport.Mission(Config(1, MissionType.PurchaseRoom, reward: RewardType.Gems, rewardCount: 5));
        var collected = 0;
        mission.Collected += () => collected++;

        // The first call comes before the room is open and must pay nothing and raise no event;
        // the reward recorded below belongs to the second call.
        mission.Collect();
        Buy(airport.Room(1).Improvement);
        mission.Collect();

        Assert.Equal([(RewardType.Gems, 5.0)], airport.Rewards.Paid);
        Assert.Equal(1, collected);
    }

    [Fact]
    public void A_mission_about_a_room_the_airport_does_not_have_stops_with_an_error()
    {
        var airport = new MissionFixture();

        // The error comes while the mission is being set, inside the fixture's helper, so a wrong
        // room id shows up before any progress is asked for.
        var error = Assert.Throws<InvalidOperationException>(() => airport.Mission(Config(4, MissionType.PurchaseRoom, roomId: 7)));

        Assert.Contains("room 7", error.Message);
    }

    [Fact]
    public void An_item_goal_that_watches_nothing_cannot_describe_itself()
    {
        var airport = new MissionFixture();
        // The room's items are numbered 1 to 3, so id 8 is skipped and setting the mission still
        // works. Only the description fails, having no item to name.
        var mission = airport.Mission(Config(1, MissionType.PurchaseContent, ids: [8], required: 1));

        Assert.Throws<InvalidOperationException>(() => mission.GetDescription());
    }

    [Fact]
    public void A_broken_description_text_is_shown_as_it_is()
    {
        var airport = new MissionFixture();
        var mission = airport.Mission(Config(1, MissionType.Null));
        var goal = new GoalText(airport.Texts);

        // The unclosed brace makes the text an invalid format, so the raw text is returned instead
        // of an exception reaching the caller.
        Assert.Equal("Broken {1", goal.Describe("mission.Null", 3));
        // A mission without a goal has an empty description, even though its configuration carries
        // a text key.
        Assert.Equal(string.Empty, mission.GetDescription());
    }

    [Fact]
    public void Play_time_texts_are_durations()
    {
        var airport = new MissionFixture();
        var mission = airport.Mission(Config(1, MissionType.PlayTime, target: 600), savedProgress: 90);

        Assert.Equal("Play for " + TimeConvertor.Get(600, TimeFormatType.TwoValuesWithText), mission.GetDescription());
        Assert.Equal(TimeConvertor.Get(90, TimeFormatType.TwoValuesWithText), mission.ProgressToString());
        // Guards the two checks above: if the converter gave 600 and 90 seconds the same text,
        // they could not tell target from progress.
        Assert.NotEqual(mission.GetDescription(), "Play for " + mission.ProgressToString());
    }
}
