/*
 * Drives the game's whole state through GameInfo on a headless host and compares the records it
 * writes with the records it was given. Each test gets a new host and configuration from the
 * constructor, feeds a record to Init, changes the state or steps the clock, then reads it back
 * with GetStateData. Init has to come before either the state or a record can be read. Played
 * supplies the usual record, and the tests alter just the fields they are about.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Core.World;
using Game.Core.World.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.Rooms.Data;
using Game.Data;
using Game.Improved.Data;
using Game.Purchasing.Bonuses.Data;
using Game.Tests.Core.Saving;
using Mirt.ScientificNotation;
using Mirt.Time.Timer.Data;

namespace Game.Tests.Core.Root;

/// <summary>
/// GameInfo.Instance, WorldState.Instance and the static Loaded event are shared by the whole
/// process. xUnit runs the tests of one collection one after another, so tests in this collection
/// never replace each other's state midway.
/// </summary>
[Collection("Runtime")]
public sealed class GameInfoTests : IDisposable
{
    private const string Lineage = "5b1e2c3d-4f5a-4b6c-8d7e-9f0a1b2c3d4e";

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor reads GameInfo.Instance. The fixed start moment makes saved dates predictable,
    /// and game time moves in steps of 0.05 s.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f, startUtc: new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));
    private readonly GameInfo _gameInfo;

    public GameInfoTests()
    {
        _gameInfo = GameInfo.Instance!;
        _gameInfo.Configuration = StateConfiguration.Create();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The host's clock in the same file-time form as the saved dates. Compare it with a record
    /// before stepping the host again, or the two moments drift apart.
    /// </summary>
    private long Now => _host.Clock.UtcNow.ToFileTimeUtc();

    /// <summary>A played game with something in every part.</summary>
    private static GameInfoStateData Played(long playTime = 100)
    {
        var record = TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: playTime);
        record.SystemInfo.IsGameRated = true;
        record.SystemInfo.FPS = 90;
        record.TutorialInfo.IsTutorialCompleted = true;
        record.OfflineEarnings = new OfflineEarningsStateData { Multiplier = 0.25f, TimeHours = 2 };
        record.World.WorldTime.Value = 30000;
        record.World.Currency = new GameCurrencyStateData { Money = ScientificNotationData.FromDouble(1_500_000), Gems = 40 };
        // Holds one of the two configured rooms, so the state has to add the other one by itself.
        record.World.Airport.Rooms.Content =
        [
            new RoomStateData
            {
                Id = StateConfiguration.RoomId,
                Improvement = new ImprovedStateData { Id = StateConfiguration.RoomId, Upgrade = new ImprovedStateUpgradeData { Level = 3 } },
            },
        ];
        record.World.Missions.Groups = [new MissionGroupStateData { GroupId = StateConfiguration.MissionGroupId, MissionId = 2, Mission = new MissionStateData { Progress = 42 } }];
        // Ends ten minutes after the host's start, so the bonus is still running after the few
        // seconds a test plays and must be written back unchanged.
        record.Purchases.AdsBonuses.TemporaryMoneyBonus.TimerData = new TimerData { IsActive = true, EndDate = new DateTime(2025, 3, 14, 12, 10, 0, DateTimeKind.Utc).ToFileTimeUtc() };
        return record;
    }

    [Fact]
    public void The_state_is_built_once_and_announced_once()
    {
        var announced = 0;
        // The handler runs inside Init, and its assertions show that the state is already complete
        // when it is announced.
        GameInfo.Loaded += () =>
        {
            announced++;
            Assert.True(GameInfo.IsLoaded);
            Assert.Equal(Lineage, _gameInfo.SystemInfo.Guid);
        };
        // Before Init there is no state, and both reading a part and asking for a record throw
        // instead of giving an empty answer.
        Assert.Throws<InvalidOperationException>(() => _gameInfo.SystemInfo);
        Assert.Throws<InvalidOperationException>(() => _gameInfo.GetStateData());

        _gameInfo.Init(Played());
        // A second Init with another game's record must change nothing: the count below stays at 1
        // and the Guid stays that of the first record.
        _gameInfo.Init(TestSaves.Record("another-game", 1, 1));

        Assert.Equal(1, announced);
        Assert.Equal(Lineage, _gameInfo.SystemInfo.Guid);
        Assert.Same(_gameInfo.World, WorldState.Instance);
    }

    [Fact]
    public void A_record_written_is_the_record_read_brought_up_to_date()
    {
        var read = Played();
        // These three values must not survive the save: the written record is no longer new and
        // carries the current version in place of 15.
        read.IsNew = true;
        read.SystemInfo.IsNew = true;
        read.SystemInfo.BundleVersionCode = 15;
        _gameInfo.Init(read);
        _host.StepSeconds(2);

        var written = _gameInfo.GetStateData();

        // 100 seconds from the record and the 2 stepped above make 102.
        var expected = Played(playTime: 102);
        expected.SystemInfo.DateSaved = Now;
        // The state fills in the airport beyond what the record held, so this part is taken from
        // the live state and the comparison proves nothing about it. The room level and room count
        // are therefore asserted separately at the end.
        expected.World.Airport = _gameInfo.World.Airport.GetStateData();
        // An idle countdown is saved as ending at the save moment.
        expected.Purchases.AdsBonuses.AdministratorsBonus.TimerData = new TimerData { IsActive = false, EndDate = Now };
        // Comparing the JSON text covers every serialised field, so a field that is lost on the
        // way through the state shows up here.
        Assert.Equal(SaveJson.Write(expected), SaveJson.Write(written));
        Assert.Equal(3, written.World.Airport.Rooms.Content.Single(room => room.Id == StateConfiguration.RoomId).Improvement.Upgrade.Level);
        Assert.Equal(2, written.World.Airport.Rooms.Content.Count);
        // The state keeps the moment the game was saved before, which the offline earnings measure from.
        Assert.Equal(133870000000000000, _gameInfo.SystemInfo.DateSaved);
    }

    [Fact]
    public void A_record_without_a_world_gives_the_configured_airport_and_saves_it_in_full()
    {
        // With just a Guid given, the rooms and mission groups in the written record can come only
        // from the configuration.
        _gameInfo.Init(new GameInfoStateData { SystemInfo = { Guid = Lineage } });

        var written = _gameInfo.GetStateData();

        Assert.Equal([StateConfiguration.RoomId, 2], written.World.Airport.Rooms.Content.Select(room => room.Id));
        Assert.Equal([StateConfiguration.MissionGroupId], written.World.Missions.Groups.Select(group => group.GroupId));
        Assert.False(written.IsNew);
        Assert.Equal(16, written.SystemInfo.BundleVersionCode);
    }

    [Fact]
    public void Only_the_permanent_offline_bonuses_are_saved()
    {
        _gameInfo.Init(Played());
        var offline = _gameInfo.OfflineEarnings;

        offline.AddMultiplier(0.5f);
        offline.AddTimeHourse(1);
        offline.AddTempMultiplier(2f);
        offline.AddTempTimeHours(4);
        offline.Receive();

        // The saved 0.25, the permanent 0.5 and the temporary 2 leave another 0.5 that comes from
        // neither the record nor these calls; the total is 3.25. The hours likewise hold one
        // extra: 2 + 1 + 4 + 1 = 8. The fractions are exact in binary, so comparing floats for
        // equality works.
        Assert.Equal(0.25f + 0.5f + 0.5f + 2f, offline.Multiplier);
        Assert.Equal(2 + 1 + 4 + 1, offline.TimeHours);
        Assert.True(offline.IsReceived);
        var saved = _gameInfo.GetStateData().OfflineEarnings;
        // Only the record's value and the permanent addition remain: 0.25 + 0.5 = 0.75, and 2 + 1
        // = 3 hours.
        Assert.Equal(0.75f, saved.Multiplier);
        Assert.Equal(3, saved.TimeHours);
    }

    [Fact]
    public void Completing_the_tutorial_and_rating_the_game_are_saved_and_announced_once()
    {
        var record = Played();
        // Played sets both flags, so they are cleared first; otherwise the calls below would have
        // nothing to change.
        record.TutorialInfo.IsTutorialCompleted = false;
        record.SystemInfo.IsGameRated = false;
        _gameInfo.Init(record);
        var completed = 0;
        _gameInfo.TutorialInfo.Completed += () => completed++;

        _gameInfo.TutorialInfo.SetComplete();
        // The repeated call must not raise Completed again.
        _gameInfo.TutorialInfo.SetComplete();
        _gameInfo.SystemInfo.OnGameRated();

        Assert.Equal(1, completed);
        var saved = _gameInfo.GetStateData();
        Assert.True(saved.TutorialInfo.IsTutorialCompleted);
        Assert.True(saved.SystemInfo.IsGameRated);
    }

    [Fact]
    public void Play_time_counts_whole_seconds_of_game_time_and_carries_the_fraction_to_the_next_save()
    {
        _gameInfo.Init(Played(playTime: 100));
        // Asking for a record is what brings the total up to date, so each call here acts as one
        // save.
        long PlayTimeAfter(double seconds)
        {
            _host.StepSeconds(seconds);
            return _gameInfo.GetStateData().SystemInfo.TotalPlayTime;
        }

        // 10.6 s adds 10 and leaves 0.6; 0.3 more makes 0.9, still no whole second; 0.2 more makes
        // 1.1, which adds one and leaves 0.1. If a save dropped its fraction, the third result
        // would stay at 110.
        Assert.Equal(110, PlayTimeAfter(10.6));
        Assert.Equal(110, PlayTimeAfter(0.3));
        Assert.Equal(111, PlayTimeAfter(0.2));
        // The total is kept in the state as well as in the written record, so the next save counts
        // on from 111.
        Assert.Equal(111, _gameInfo.SystemInfo.TotalPlayTime);

        // Time in the background and time on the wall clock alone are not play.
        _host.Runtime.Suspend();
        _host.StepSeconds(30);
        _host.AdvanceWallClock(TimeSpan.FromHours(1));
        _host.Runtime.Resume();
        Assert.Equal(111, PlayTimeAfter(0));
        // The 0.1 left before the suspension plus 0.95 makes 1.05, so the fraction also survives
        // the time in the background.
        Assert.Equal(112, PlayTimeAfter(0.95));
    }
}
