/*
 * Checks which record the game starts from when local files, a cloud copy, both or neither exist,
 * and how long a silent service may delay the start. Each test prepares the files and scripts
 * FakeGamesService first, then calls Start, because signing in and loading begin there.
 * AssertLoaded and AssertNewGame then judge the result from the loaded game's SystemInfo. The
 * timing tests count in frames of 0.05 seconds and allow three frames of slack around the expected
 * moment.
 */
using Game.Core;
using Game.Core.Data;
using Mirt.GooglePlay;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>How the game chooses at start-up between the local files and the cloud copy.</summary>
[Collection("Runtime")]
public sealed class StartUpChoiceTests : IDisposable
{
    private const string Lineage = "3f2b8c1d-0a4e-4b6f-9c7d-5e8f1a2b3c4d";
    private const string OtherLineage = "c0ffee00-1234-4abc-8def-0123456789ab";

    /// <summary>
    /// The names are times of day, 10:00 and 10:05, both earlier than the host's starting clock of
    /// 12:00.
    /// </summary>
    private static readonly long At1000 = new DateTime(2025, 3, 14, 10, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
    private static readonly long At1005 = new DateTime(2025, 3, 14, 10, 5, 0, DateTimeKind.Utc).ToFileTimeUtc();

    private readonly SavingHost _saving = new();
    /// <summary>
    /// Counts how often loading is announced; the theory expects exactly one announcement,
    /// whichever copy wins.
    /// </summary>
    private int _loadedEvents;

    public StartUpChoiceTests()
    {
        GameInfo.Loaded += () => _loadedEvents++;
    }

    public void Dispose() => _saving.Dispose();

    private static GameInfoStateData Played(string guid, long dateSaved, long playTime) => TestSaves.Record(guid, dateSaved, playTime);

    /// <summary>
    /// The record looks like a played one except for IsNew. In its row it is dated later and has
    /// 900 against 100 of play, so it would win if the flag were ignored.
    /// </summary>
    private static GameInfoStateData Starting(string guid, long dateSaved, long playTime)
    {
        var record = TestSaves.Record(guid, dateSaved, playTime);
        record.IsNew = true;
        return record;
    }

    /// <summary>
    /// With the same lineage, longer play wins and the date decides between equal play times. With
    /// another lineage play time alone decides, so 101 beats 100 although it was saved earlier. A
    /// tie goes to the local files.
    /// </summary>
    public static TheoryData<string, GameInfoStateData?, GameInfoStateData?, string> Choices => new()
    {
        // case, local files (null: none), cloud copy (null: never saved), which loads: "local", "cloud" or "new"
        { "same game, the cloud saved later", Played(Lineage, At1000, 100), Played(Lineage, At1005, 100), "cloud" },
        { "same game, saved at the same moment", Played(Lineage, At1000, 100), Played(Lineage, At1000, 100), "local" },
        { "same game, the cloud saved earlier", Played(Lineage, At1005, 100), Played(Lineage, At1000, 100), "local" },
        // Within one game more play is never older, whatever the clocks said when the copies were saved.
        { "same game, the cloud played longer but dated earlier", Played(Lineage, At1005, 100), Played(Lineage, At1000, 200), "cloud" },
        { "same game, the cloud dated later but played less", Played(Lineage, At1000, 100), Played(Lineage, At1005, 50), "local" },
        { "another game with more play time in the cloud", Played(Lineage, At1005, 100), Played(OtherLineage, At1000, 101), "cloud" },
        { "another game with as much play time in the cloud", Played(Lineage, At1000, 100), Played(OtherLineage, At1005, 100), "local" },
        { "a fresh install while the cloud keeps a game", null, Played(OtherLineage, At1000, 1), "cloud" },
        { "the cloud holds a starting record", Played(Lineage, At1000, 100), Starting(Lineage, At1005, 900), "local" },
        { "nothing in the cloud", Played(Lineage, At1000, 100), null, "local" },
        { "nothing anywhere", null, null, "new" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Signed_in_the_game_starts_from_the_newer_copy(string name, GameInfoStateData? local, GameInfoStateData? cloud, string expected)
    {
        // The name only labels the case in the test results.
        _ = name;
        if (local is not null)
            _saving.WriteLocal(local);
        // Without a cloud record the fake still opens a saved game, but its bytes are an empty
        // array, which has to count as nothing saved.
        if (cloud is not null)
            _saving.WriteCloud(cloud);

        _saving.Start();
        _saving.StepUntilLoaded();

        switch (expected)
        {
            case "local":
                AssertLoaded(local!);
                break;
            case "cloud":
                AssertLoaded(cloud!);
                break;
            default:
                AssertNewGame();
                break;
        }
        // The cloud is asked once even when the local record wins, since the choice needs both.
        Assert.Equal(1, _saving.Cloud.Opens);
        Assert.Equal(1, _loadedEvents);
    }

    [Fact]
    public void A_refused_sign_in_loads_the_local_files_at_once_without_asking_the_cloud()
    {
        var local = Played(Lineage, At1000, 100);
        _saving.WriteLocal(local);
        // This copy is later and played longer, so it would win if the cloud were asked after the
        // refusal.
        _saving.WriteCloud(Played(Lineage, At1005, 200));
        _saving.Cloud.SignIn = () => Task.FromResult(SignInStatus.Failed);

        _saving.Start();
        _saving.StepUntilLoaded();

        AssertLoaded(local);
        Assert.Equal(0, _saving.Cloud.Opens);
        Assert.True(_saving.Host.Runtime.Time.RealTimeSinceStartup < 1, "A sign-in that answered at once must not hold the start.");
    }

    // Without local files the local load finishes within its frame, so these tests can tell the frame the load ran.

    [Fact]
    public void A_sign_in_that_never_answers_holds_the_start_for_five_seconds_and_then_the_local_record_loads()
    {
        // On a machine without local files this game would be loaded if the cloud were reached, so
        // a new game shows that it was not.
        _saving.WriteCloud(Played(OtherLineage, At1005, 900));
        _saving.Cloud.SignIn = () => new TaskCompletionSource<SignInStatus>().Task;

        _saving.Start();
        // These are 99 frames, one short of five seconds; loading then has to happen within the
        // next three.
        _saving.Host.StepSeconds(4.95);
        Assert.False(GameInfo.IsLoaded);
        Assert.True(_saving.Host.StepUntil(() => GameInfo.IsLoaded, maxFrames: 3));

        AssertNewGame();
        Assert.Equal(0, _saving.Cloud.Opens);
    }

    [Theory]
    [InlineData(SignInStatus.Failed)]
    [InlineData(SignInStatus.Success)]
    public void A_sign_in_that_answers_late_lets_the_start_go_on_at_the_next_look(SignInStatus answer)
    {
        var cloud = Played(OtherLineage, At1005, 900);
        _saving.WriteCloud(cloud);
        var signIn = new TaskCompletionSource<SignInStatus>();
        _saving.Cloud.SignIn = () => signIn.Task;

        _saving.Start();
        _saving.Host.StepSeconds(2.3);
        signIn.SetResult(answer);
        // The answer comes at 2.3 seconds, yet at 2.95 nothing has loaded. The load follows within
        // three frames, so the sign-in is looked at again near the three-second mark and not as
        // soon as it answers.
        _saving.Host.StepSeconds(0.65);
        Assert.False(GameInfo.IsLoaded);
        Assert.True(_saving.Host.StepUntil(() => GameInfo.IsLoaded, maxFrames: 3));

        // A late success still leads to the cloud copy. A late refusal leaves only the local
        // files, and as there are none, a new game begins.
        if (answer == SignInStatus.Success)
            AssertLoaded(cloud);
        else
            AssertNewGame();
    }

    /// <summary>
    /// Each script breaks a different step: opening, reading, parsing, or the call itself through a
    /// task that ends with an exception.
    /// </summary>
    public static TheoryData<string, Action<FakeGamesService>> CloudFailures => new()
    {
        { "the saved game cannot be opened", s => s.Open = _ => Task.FromResult<SavedGame?>(null) },
        { "its bytes cannot be read", s => s.Read = _ => Task.FromResult<byte[]?>(null) },
        { "its text is damaged", s => s.Stored = "{ \"IsNew\": false, "u8.ToArray() },
        { "the service breaks down", s => s.Open = _ => Task.FromException<SavedGame?>(new IOException("gone")) },
    };

    [Theory]
    [MemberData(nameof(CloudFailures))]
    public void A_cloud_copy_that_cannot_be_read_leaves_the_local_files(string name, Action<FakeGamesService> script)
    {
        _ = name;
        var local = Played(Lineage, At1000, 100);
        _saving.WriteLocal(local);
        _saving.WriteCloud(Played(OtherLineage, At1005, 900));
        // Runs after WriteCloud, because the damaged text replaces the stored bytes. Unbroken, the
        // cloud game would win with 900 against 100 of play.
        script(_saving.Cloud);

        _saving.Start();
        _saving.StepUntilLoaded();

        AssertLoaded(local);
    }

    [Fact]
    public void A_cloud_that_never_answers_gives_way_to_the_local_record_after_ten_seconds()
    {
        // Signing in succeeds by default, so here the wait is for the opening of the saved game,
        // which has a longer limit than the sign-in.
        _saving.Cloud.Open = _ => new TaskCompletionSource<SavedGame?>().Task;

        _saving.Start();
        _saving.Host.StepSeconds(9.95);
        Assert.False(GameInfo.IsLoaded);
        Assert.True(_saving.Host.StepUntil(() => GameInfo.IsLoaded, maxFrames: 3));

        AssertNewGame();
        // One opening in all: the silent request is given up and not repeated.
        Assert.Equal(1, _saving.Cloud.Opens);
    }

    /// <summary>
    /// The lineage alone cannot tell two copies of the same game apart, so play time and date are
    /// compared too.
    /// </summary>
    private void AssertLoaded(GameInfoStateData expected)
    {
        var loaded = _saving.Game.SystemInfo;
        Assert.Equal(expected.SystemInfo.Guid, loaded.Guid);
        Assert.Equal(expected.SystemInfo.TotalPlayTime, loaded.TotalPlayTime);
        Assert.Equal(expected.SystemInfo.DateSaved, loaded.DateSaved);
    }

    /// <summary>
    /// A new game has a lineage of its own, so finding neither known one, with no play time, shows
    /// that no prepared record was loaded.
    /// </summary>
    private void AssertNewGame()
    {
        Assert.DoesNotContain(_saving.Game.SystemInfo.Guid, new[] { Lineage, OtherLineage });
        Assert.Equal(0, _saving.Game.SystemInfo.TotalPlayTime);
    }
}
