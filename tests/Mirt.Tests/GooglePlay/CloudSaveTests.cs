/*
 * Checks how `CloudSave` turns saves and loads into calls on a games service and reports each
 * outcome through `Saved` and `Loaded`. Most tests script a fake service, mark the player as
 * signed in with `SetState(true)`, ask for a save or load, and run a frame before comparing the
 * recorded answers. One test uses the real folder service to check the thread on which answers
 * arrive. The clock comes from the headless host, so played times can be set exactly.
 */
using System.Globalization;
using System.Text;
using Engine.Hosting;
using Mirt.GooglePlay;
using Mirt.Saving;
using Mirt.Tests.Saving;
using Mirt.Tests.ScientificNotation;

namespace Mirt.Tests.GooglePlay;

[Collection("Runtime")]
public sealed class CloudSaveTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly ScriptedGamesService _service = new();
    private readonly CloudSave _cloud;
    private readonly List<SaveLoadState> _saved = [];
    private readonly List<(SaveLoadState State, string Data)> _loaded = [];

    /// <summary>
    /// The handlers are attached before any request, since a signed-out save or load answers inside
    /// the call itself.
    /// </summary>
    public CloudSaveTests()
    {
        _cloud = new CloudSave(_service, _host.Clock);
        _cloud.Saved += _saved.Add;
        _cloud.Loaded += (state, data) => _loaded.Add((state, data));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// `SetState` has not been called, so both requests fail with an authentication error without a
    /// frame being run, and the service sees no open.
    /// </summary>
    [Fact]
    public void Signed_out_it_answers_at_once_without_asking_the_service()
    {
        _cloud.Save("{}");
        _cloud.Load();

        Assert.Equal([SaveLoadState.AuthenticationError], _saved);
        Assert.Equal([(SaveLoadState.AuthenticationError, "")], _loaded);
        Assert.Empty(_service.Opened);
    }

    /// <summary>
    /// A game never saved loads successfully as an empty text, so callers tell it from a failure by
    /// the state, not by the text. The invalid byte 0xFF becomes the replacement character U+FFFD
    /// and the load still succeeds. An exception while opening is reported as a read error, unlike
    /// a null game, which is an open error.
    /// </summary>
    public static TheoryData<string, Action<ScriptedGamesService>, SaveLoadState, string> Loads => new()
    {
        // case, how the service is scripted, the state and text loaded
        { "a saved game", s => s.Stored = Encoding.UTF8.GetBytes("{\"Name\":\"Аэропорт\"}"), SaveLoadState.Success, "{\"Name\":\"Аэропорт\"}" },
        { "a game never saved", s => s.Stored = [], SaveLoadState.Success, "" },
        { "bytes that are not UTF-8", s => s.Stored = [0x7B, 0xFF, 0x7D], SaveLoadState.Success, "{\uFFFD}" },
        { "the game cannot be opened", s => s.Open = _ => Task.FromResult<SavedGame?>(null), SaveLoadState.OpenFileError, "" },
        { "its bytes cannot be read", s => s.Read = _ => Task.FromResult<byte[]?>(null), SaveLoadState.ReadError, "" },
        { "the service breaks down", s => s.Open = _ => Task.FromException<SavedGame?>(new IOException("broken")), SaveLoadState.ReadError, "" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_answers_once_with_what_the_service_gave(string name, Action<ScriptedGamesService> script, SaveLoadState state, string data)
    {
        // The name is there to label the case in the test results; the discard marks it as used.
        _ = name;
        script(_service);
        _cloud.SetState(true);

        _cloud.Load();
        _host.Step();

        Assert.Equal([(state, data)], _loaded);
        Assert.Equal(["save_data"], _service.Opened);
    }

    /// <summary>
    /// Played time is counted from the start of 2000 in local time, so midnight on 2 January gives
    /// exactly one day. The clock is set from a local time converted to UTC, which keeps the
    /// expected description the same in other time zones. The invariant culture fixes its date
    /// format.
    /// </summary>
    [Fact]
    public void A_save_commits_the_text_with_the_time_since_2000_as_played_time()
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        _host.Clock.Set(new DateTime(2000, 1, 2, 0, 0, 0, DateTimeKind.Local).ToUniversalTime());
        _cloud.SetState(true);

        _cloud.Save("{\"Name\":\"Аэропорт\"}");
        _host.Step();

        var (game, update, data) = Assert.Single(_service.Commits);
        Assert.Equal("save_data", game.Name);
        Assert.Equal(TimeSpan.FromDays(1), update.PlayedTime);
        Assert.Equal("Saved game at 01/02/2000 00:00:00", update.Description);
        Assert.Equal("{\"Name\":\"Аэропорт\"}", Encoding.UTF8.GetString(data));
        Assert.Equal([SaveLoadState.Success], _saved);
    }

    /// <summary>
    /// Played time here is really the time of saving: 15 seconds on the wall clock make the second
    /// commit 15 seconds longer. A service that keeps the longest played time therefore keeps the
    /// newest save.
    /// </summary>
    [Fact]
    public void Later_saves_write_longer_played_times_so_the_last_copy_wins_a_conflict()
    {
        _cloud.SetState(true);

        _cloud.Save("first");
        _host.AdvanceWallClock(TimeSpan.FromSeconds(15));
        _cloud.Save("second");

        Assert.Equal(2, _service.Commits.Count);
        Assert.Equal(TimeSpan.FromSeconds(15), _service.Commits[1].Update.PlayedTime - _service.Commits[0].Update.PlayedTime);
    }

    /// <summary>
    /// A commit that returns false and one that throws both give `WrittenError`; a game that cannot
    /// be opened is told apart.
    /// </summary>
    public static TheoryData<string, Action<ScriptedGamesService>, SaveLoadState> FailedSaves => new()
    {
        { "the game cannot be opened", s => s.Open = _ => Task.FromResult<SavedGame?>(null), SaveLoadState.OpenFileError },
        { "the commit fails", s => s.Commit = (_, _, _) => Task.FromResult(false), SaveLoadState.WrittenError },
        { "the service breaks down", s => s.Commit = (_, _, _) => Task.FromException<bool>(new IOException("broken")), SaveLoadState.WrittenError },
    };

    /// <summary>
    /// A failure must not leave the saver busy, or the second save would never be written.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedSaves))]
    public void A_save_that_fails_reports_how_and_the_next_one_is_written(string name, Action<ScriptedGamesService> script, SaveLoadState state)
    {
        _ = name;
        // The working delegates are kept so that they can be put back between the two saves,
        // making just the first one fail.
        var (open, commit) = (_service.Open, _service.Commit);
        script(_service);
        _cloud.SetState(true);

        _cloud.Save("lost");
        (_service.Open, _service.Commit) = (open, commit);
        _cloud.Save("kept");
        _host.Step();

        Assert.Equal([state, SaveLoadState.Success], _saved);
        Assert.Equal("kept", Encoding.UTF8.GetString(_service.Stored));
    }

    /// <summary>
    /// While the first save waits for its open, b and then c are asked for. Only the newest waiting
    /// text is kept, so a and c are committed and b is never written. Three requests give two
    /// answers, so callers must not count one `Saved` per `Save`.
    /// </summary>
    [Fact]
    public void Saves_asked_for_while_one_is_written_are_folded_into_the_latest()
    {
        var held = new TaskCompletionSource<SavedGame?>();
        var open = _service.Open;
        // The first open gets a task that the test completes later; the open for the following
        // save goes to the normal script.
        _service.Open = name => _service.Opened.Count == 1 ? held.Task : open(name);
        _cloud.SetState(true);

        _cloud.Save("a");
        _cloud.Save("b");
        _cloud.Save("c");
        Assert.Empty(_service.Commits);
        held.SetResult(new SavedGame("save_data", "save_data", TimeSpan.Zero, ""));
        _host.Step();

        Assert.Equal(["a", "c"], _service.Commits.Select(commit => Encoding.UTF8.GetString(commit.Data)));
        Assert.Equal([SaveLoadState.Success, SaveLoadState.Success], _saved);
    }

    /// <summary>
    /// The folder service finishes on another thread, yet both handlers must run on the main
    /// thread. Right after `Save` and `Load` no new answer has arrived; it takes frames, at most
    /// 200 here, to deliver one.
    /// </summary>
    [Fact]
    public void Answers_of_the_folder_service_arrive_on_the_main_thread_inside_a_frame()
    {
        using var folder = new TempFolder();
        var service = new FolderGamesService(folder.File("cloud"));
        var cloud = new CloudSave(service, _host.Clock);
        var onMainThread = new List<bool>();
        cloud.Saved += _ => onMainThread.Add(_host.Runtime.MainThread.IsMainThread);
        cloud.Loaded += (state, data) =>
        {
            onMainThread.Add(_host.Runtime.MainThread.IsMainThread);
            _loaded.Add((state, data));
        };
        Assert.Equal(SignInStatus.Success, FinishedOffTheMainThread(service.SignInAsync()));
        cloud.SetState(true);

        cloud.Save("{\"Gems\":7}");
        Assert.Empty(onMainThread);
        _host.PumpUntil(() => onMainThread.Count == 1, maxFrames: 200, "the save to be written");
        cloud.Load();
        Assert.Single(onMainThread);
        _host.PumpUntil(() => onMainThread.Count == 2, maxFrames: 200, "the save to be read");

        Assert.Equal([true, true], onMainThread);
        Assert.Equal([(SaveLoadState.Success, "{\"Gems\":7}")], _loaded);
    }

    // The folder service works on the thread pool, so its task finishes without a frame.
    private static T FinishedOffTheMainThread<T>(Task<T> task) => task.GetAwaiter().GetResult();
}
