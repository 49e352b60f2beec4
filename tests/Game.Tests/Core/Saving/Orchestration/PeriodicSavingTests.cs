/*
 * Checks when a running game saves and which copies each kind of save touches. SavingHost supplies
 * the headless game, its local files and a scripted cloud, while SaveProbe notes the game time at
 * which a periodic save starts and can act in that same frame. A typical test calls StartPlaying,
 * then StepUntilSaveStarts, reads Now, and calls FinishSaving before it looks at files or commits.
 * Now has to be read before FinishSaving, because finishing steps more frames and the clock moves
 * with them.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;
using Game.Core.Saving;
using Mirt.GooglePlay;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>When the game is saved while it is played, and what each save writes.</summary>
[Collection("Runtime")]
public sealed class PeriodicSavingTests : IDisposable
{
    private const string Lineage = "3f2b8c1d-0a4e-4b6f-9c7d-5e8f1a2b3c4d";
    private const double Frame = 0.05;

    /// <summary>
    /// Two hours before SavingHost.StartUtc, so a file still carrying this date has not been
    /// rewritten since the setup.
    /// </summary>
    private static readonly long Loaded = new DateTime(2025, 3, 14, 10, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();

    private readonly SavingHost _saving = new();
    private readonly MemoryLogSink _log = new();
    private SavingGame _savingGame = null!;
    private SaveProbe _probe = null!;

    public PeriodicSavingTests()
    {
        _saving.Host.Runtime.Logger.AddSink(_log);
        _saving.WriteLocal(TestSaves.Record(Lineage, Loaded, totalPlayTime: 100));
    }

    public void Dispose() => _saving.Dispose();

    private double GameTime => _saving.Host.Runtime.Time.Time;

    private long Now => _saving.Host.Clock.UtcNow.ToFileTimeUtc();

    /// <summary>
    /// Target has to be set before the next frame, since SaveProbe reads Target.IsSaving in its
    /// LateUpdate.
    /// </summary>
    private void AddSavingGame()
    {
        var holder = new GameObject("saving");
        _savingGame = holder.AddComponent<SavingGame>();
        _probe = holder.AddComponent<SaveProbe>();
        _probe.Target = _savingGame;
    }

    /// <summary>
    /// The component joins after loading has ended, so its fifteen seconds are counted from the
    /// moment this returns.
    /// </summary>
    private void StartPlaying()
    {
        _saving.Start();
        _saving.StepUntilLoaded();
        AddSavingGame();
    }

    /// <summary>Steps frame by frame until the next periodic save starts; the game seconds it took.</summary>
    private double StepUntilSaveStarts()
    {
        var from = GameTime;
        // The number of starts is taken first, so a save that began before this call does not end
        // the wait.
        var count = _probe.Starts.Count;
        Assert.True(_saving.Host.StepUntil(() => _probe.Starts.Count > count, maxFrames: 2000), "No periodic save started.");
        return _probe.Starts[^1] - from;
    }

    /// <summary>
    /// Pumps instead of merely stepping, because the file work runs on the thread pool and its end
    /// reaches the game through the main thread.
    /// </summary>
    private void FinishSaving() => _saving.Host.PumpUntil(() => !_savingGame.IsSaving, maxFrames: 200, "the save to finish");

    private long DateSaved(string path) => _saving.ReadLocal(path)!.SystemInfo.DateSaved;

    [Fact]
    public void Every_fifteen_seconds_of_game_time_the_main_file_and_the_cloud_are_written()
    {
        StartPlaying();

        _saving.Host.StepSeconds(14.9);
        // An hour on the wall clock must not bring the save forward; the last 0.1 seconds of game
        // time still have to pass.
        _saving.Host.AdvanceWallClock(TimeSpan.FromHours(1));
        Assert.Empty(_probe.Starts);
        Assert.InRange(StepUntilSaveStarts() + 14.9, 15, 15 + Frame);
        var firstAt = Now;
        FinishSaving();

        Assert.Equal(firstAt, DateSaved(_saving.MainPath));
        Assert.Equal(Loaded, DateSaved(_saving.BackupPath));
        Assert.Equal(SaveJson.Write(_saving.ReadLocal(_saving.MainPath)!), Assert.Single(_saving.Cloud.Commits));

        // The time a save is on its way does not count: the next one comes fifteen seconds after it finished. It
        // finished before the frame in which FinishSaving saw it, and that frame already counts.
        Assert.InRange(StepUntilSaveStarts(), 15 - Frame, 15 + Frame);
        FinishSaving();
        Assert.Equal(2, _saving.Cloud.Commits.Count);
        Assert.True(DateSaved(_saving.MainPath) > firstAt);
        Assert.Equal(Loaded, DateSaved(_saving.BackupPath));
    }

    [Fact]
    public void Going_to_the_background_and_quitting_save_both_files_and_the_cloud_at_once()
    {
        StartPlaying();
        _saving.Host.StepSeconds(3);

        _saving.Host.Runtime.Suspend();
        // No frame is stepped between the call and these checks, so the save has to be complete
        // when Suspend returns.
        Assert.Equal(Now, DateSaved(_saving.MainPath));
        Assert.Equal(Now, DateSaved(_saving.BackupPath));
        Assert.Single(_saving.Cloud.Commits);

        _saving.Host.AdvanceWallClock(TimeSpan.FromMinutes(10));
        _saving.Host.Runtime.Resume();
        _saving.Host.StepSeconds(3);
        _saving.Host.Runtime.Quit();
        Assert.Equal(Now, DateSaved(_saving.MainPath));
        Assert.Equal(Now, DateSaved(_saving.BackupPath));
        Assert.Equal(2, _saving.Cloud.Commits.Count);
        Assert.Equal(SaveJson.Write(_saving.ReadLocal(_saving.BackupPath)!), _saving.Cloud.Commits[^1]);
    }

    [Fact]
    public void A_save_for_the_background_while_a_periodic_save_runs_is_skipped_and_the_next_periodic_save_catches_up()
    {
        StartPlaying();
        var skipped = false;
        // The callback runs while the periodic save is on its way. It looks at the backup and the
        // commits, which a background save would have changed; the main file would prove nothing,
        // as the periodic save writes it too.
        _probe.OnFirstStart = () =>
        {
            _saving.Host.Runtime.Suspend();
            skipped = DateSaved(_saving.BackupPath) == Loaded && _saving.Cloud.Commits.Count == 0;
        };

        StepUntilSaveStarts();
        Assert.True(skipped, "The save for the background wrote while a periodic save was on its way.");
        FinishSaving();
        Assert.Single(_saving.Cloud.Commits);
        Assert.Equal(Loaded, DateSaved(_saving.BackupPath));

        _saving.Host.AdvanceWallClock(TimeSpan.FromMinutes(5));
        _saving.Host.Runtime.Resume();
        StepUntilSaveStarts();
        var caughtUpAt = Now;
        FinishSaving();
        Assert.Equal(2, _saving.Cloud.Commits.Count);
        Assert.Equal(caughtUpAt, DateSaved(_saving.MainPath));
    }

    [Fact]
    public void Quitting_while_a_periodic_save_runs_still_saves_both_files_and_the_cloud_keeps_the_last_record()
    {
        StartPlaying();
        var quitAt = 0L;
        _probe.OnFirstStart = () =>
        {
            // The extra second sets the date of the quitting save apart from that of the periodic
            // save, so equality with quitAt shows whose record ended up in the files.
            _saving.Host.AdvanceWallClock(TimeSpan.FromSeconds(1));
            quitAt = Now;
            _saving.Host.Runtime.Quit();
        };

        StepUntilSaveStarts();
        FinishSaving();

        Assert.Equal(quitAt, DateSaved(_saving.MainPath));
        Assert.Equal(quitAt, DateSaved(_saving.BackupPath));
        Assert.Equal(SaveJson.Write(_saving.ReadLocal(_saving.BackupPath)!), Assert.Single(_saving.Cloud.Commits));
    }

    [Fact]
    public void A_periodic_save_that_cannot_write_releases_the_guard_and_the_next_attempt_comes_fifteen_seconds_later()
    {
        StartPlaying();
        File.Delete(_saving.MainPath);
        // A folder in the place of the main file makes the write fail until it is deleted again
        // below.
        Directory.CreateDirectory(_saving.MainPath);

        Assert.InRange(StepUntilSaveStarts(), 15, 15 + Frame);
        FinishSaving();
        Assert.Single(_log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("could not be saved"));
        Assert.Empty(_saving.Cloud.Commits);

        Directory.Delete(_saving.MainPath);
        Assert.InRange(StepUntilSaveStarts(), 15 - Frame, 15 + Frame);
        var savedAt = Now;
        FinishSaving();
        Assert.Single(_saving.Cloud.Commits);
        Assert.Equal(savedAt, DateSaved(_saving.MainPath));
    }

    [Fact]
    public void Nothing_is_saved_before_the_game_has_loaded_and_time_before_loading_does_not_count()
    {
        _saving.Cloud.SignIn = () => new TaskCompletionSource<SignInStatus>().Task;
        _saving.Start();
        AddSavingGame();

        // Four seconds stay within the five that start-up waits for an unanswered sign-in, so both
        // calls meet a game that has not loaded.
        _saving.Host.StepSeconds(4);
        _saving.Host.Runtime.Suspend();
        _saving.Host.Runtime.Resume();
        Assert.Equal(Loaded, DateSaved(_saving.MainPath));
        Assert.Empty(_saving.Cloud.Commits);
        _saving.StepUntilLoaded();

        // If the roughly five seconds of waiting counted, this save would start after about ten
        // seconds instead of fifteen.
        Assert.InRange(StepUntilSaveStarts(), 15 - Frame, 15 + Frame);
        var savedAt = Now;
        FinishSaving();
        Assert.Equal(savedAt, DateSaved(_saving.MainPath));
    }
}
