/*
 * Runs the whole airport scene with a saved game whose age is chosen by the test, and checks
 * whether the offline earnings window appears. Saved makes the record, the scene is stepped until
 * it is initialised, and half a second more lets a window open. The second test then suspends the
 * scene, moves the wall clock and resumes it.
 */
using Engine.Hosting;
using Game.Core;
using Game.Core.Data;
using Game.Tests.Scenes;
using Game.UI.Windows.OfflineEarnings;
using Mirt.Time;
using Mirt.UI.Windows;

namespace Game.Tests.UI.OfflineEarnings;

/// <summary>The offline earnings in the real airport scene: at start and on the return from the background.</summary>
[Collection("Runtime")]
public sealed class OfflineEarningsSceneTests
{
    /// <summary>
    /// Counts back from the host's fixed start time and not from the real clock, so the time away
    /// is exact on any machine.
    /// </summary>
    private static GameInfoStateData Saved(TimeSpan ago, bool tutorialDone)
    {
        var record = new GameInfoStateData();
        record.SystemInfo.DateSaved = (HeadlessHost.DefaultStartUtc - ago).ToFileTimeUtc();
        record.TutorialInfo.IsTutorialCompleted = tutorialDone;
        return record;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_scene_offers_the_time_since_the_save_once_the_tutorial_is_done(bool tutorialDone, bool shown)
    {
        using var scene = new AirportScene(Saved(TimeSpan.FromHours(3), tutorialDone));
        scene.StepUntilInitialized();
        scene.Step(0.5);

        var window = scene.Find<OfflineEarningsWindow>();
        Assert.Equal(shown ? StateWindow.Open : StateWindow.Close, window.State);
        // The earnings count as received in both cases, even when no window was shown.
        Assert.True(GameInfo.Instance!.OfflineEarnings.IsReceived);
        if (shown)
            Assert.Equal(TimeConvertor.GetStringTime(3600), window.CurrentTimeText!.Text);
    }

    [Theory]
    [InlineData(59, false)]
    [InlineData(61, true)]
    public void A_return_from_the_background_after_a_minute_shows_the_window_again(int seconds, bool shown)
    {
        // 30 s away is too short for an offer, so the window is still closed before the
        // suspension.
        using var scene = new AirportScene(Saved(TimeSpan.FromSeconds(30), tutorialDone: true));
        scene.StepUntilInitialized();
        scene.Step(0.5);
        var window = scene.Find<OfflineEarningsWindow>();
        Assert.Equal(StateWindow.Close, window.State);

        scene.Runtime.Suspend();
        // The clock moves between Suspend and Resume with no frames stepped, so the time passes
        // purely in the background.
        scene.Host.AdvanceWallClock(TimeSpan.FromSeconds(seconds));
        scene.Runtime.Resume();
        scene.Step(0.5);

        Assert.Equal(shown ? StateWindow.Open : StateWindow.Close, window.State);
        if (shown)
            Assert.Equal(TimeConvertor.GetStringTime(61), window.CurrentTimeText!.Text);
    }
}
