/*
 * Tests how the beginner tutorial starts, ends and resumes in the real airport scene, along with
 * its side effects: the held clock, the analytics events and the banner request. Start brings up a
 * scene from a record and hooks in the recording analytics and the banner counter before
 * initialisation runs. The welcome dialog is tapped through directly here, while a TutorialPlayer
 * reads the current path and plays the remaining stages. A record already marked as completed must
 * skip the tutorial altogether.
 */
using Engine.Hosting;
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Tests.Scenes;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Mirt.Ads;
using Mirt.Ads.Networks;
using Mirt.Analytics;
using Mirt.UI.Windows;
using Mirt.UI.Windows.SettingsWindow;

namespace Game.Tests.Tutorial;

/// <summary>The beginner tutorial in the real airport scene, played by simulated taps.</summary>
[Collection("Runtime")]
public sealed class BeginnerTutorialSceneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the events and the banner count
    /// start out empty.
    /// </summary>
    private readonly RecordingAnalytics _analytics = new();
    private AirportScene? _scene;
    private int _bannerLoads;

    public void Dispose() => _scene?.Dispose();

    private AirportScene Scene => _scene ?? throw new InvalidOperationException("Start first.");

    private static WorldState World => WorldState.Instance!;

    private BigDialog Dialog => Scene.Find<BigDialog>();

    /// <summary>The airport from a record, with a banner network that counts requests, up and initialised.</summary>
    private AirportScene Start(GameInfoStateData record)
    {
        // The order matters: the scene has to exist before Advertisements.Instance is used, and
        // the backend and the counter must be in place before initialisation, or events and loads
        // during it would be missed. An earlier scene is not disposed here, so a test that starts
        // twice disposes the first one itself.
        _scene = new AirportScene(record);
        AnalyticsService.SetBackend(_analytics);
        // The scene's networks come first in the banner's order: count the banner's loads wherever they go.
        Advertisements.Instance!.BannerAds.Loading += _ => _bannerLoads++;
        _scene.StepUntilInitialized();
        _scene.Step(0.5);
        return _scene;
    }

    private void Tap(Vector2 point) => Scene.Host.ClickAt(point);

    /// <summary>
    /// The centre of the button on the screen; Single throws unless exactly one active button has
    /// this name.
    /// </summary>
    private Vector2 SettingsButton =>
        Scene.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Settings button").RectTransform.ScreenRect.Centre;

    [Fact]
    public void A_new_game_is_welcomed_with_the_clock_held_and_playing_it_through_finishes_the_tutorial()
    {
        Start(new GameInfoStateData());
        Assert.True(Dialog.GameObject.ActiveInHierarchy);
        Assert.False(World.WorldTime.IsRunning);
        // Kept to show further down that time moves on once the tutorial has let go of the clock.
        var clock = World.WorldTime.Value;

        // Two texts: each needs a tap to show all of it and one to go on; then the coffee bar is next.
        for (var tap = 0; tap < 4; tap++)
            Tap(new Vector2(640f, 300f));
        // The dialog slides away and the camera flies to the coffee bar.
        Scene.Step(1.5);
        // Made only after the welcome was tapped through by hand, so it takes over at the first
        // step of the next stage.
        var player = new TutorialPlayer(Scene);
        Assert.Equal("buy room/why the room", player.CurrentPath());
        Assert.False(World.WorldTime.IsRunning);

        player.PlayToTheEnd();

        Assert.True(GameInfo.Instance!.TutorialInfo.IsTutorialCompleted);
        Assert.True(GameInfo.Instance.GetStateData().TutorialInfo.IsTutorialCompleted);
        Assert.True(World.WorldTime.IsRunning);
        Scene.Step(2);
        Assert.True(World.WorldTime.Value > clock);
        Assert.Null(Scene.Runtime.Scenes.FindObjectOfType<TutorialBeginner>(includeInactive: true));
        Assert.False(Dialog.GameObject.ActiveInHierarchy);
        // Each stage the player went through, once; the window steps were passed over as the windows opened themselves.
        Assert.Equal(
            ["tutorial_welcome", "tutorial_buy_room", "tutorial_buy_desk", "tutorial_buy_item", "tutorial_set_up_flight", "tutorial_done", "tutorial_completed"],
            _analytics.Events.Where(e => e.StartsWith("tutorial_", StringComparison.Ordinal)));
        // Exactly one load over the whole run: the tutorial's end must ask for the banner, and
        // nothing may ask for it twice.
        Assert.Equal(1, _bannerLoads);
    }

    [Fact]
    public void Taps_elsewhere_escape_and_a_new_window_size_neither_break_nor_skip_the_welcome()
    {
        Start(new GameInfoStateData());
        var settings = Scene.Find<SettingsWindow>();
        var text = Dialog.TextDialog!.TextDisplay!;

        // The dialog's layer has to catch this tap, so the settings window stays closed although
        // its button lies under the pointer.
        Tap(SettingsButton);
        Scene.Step(0.5);
        Assert.Equal(StateWindow.Close, settings.State);
        // The tap showed the whole first text, as any tap on the dialog's layer does.
        Assert.DoesNotContain(TextDialog.HiddenTag, text.Text, StringComparison.Ordinal);

        Scene.Runtime.Input.Tap(Key.Escape);
        Scene.Step(0.5);
        Scene.Runtime.Ui.ScreenSize = new Vector2(1920f, 1080f);
        Scene.Step(0.5);
        Assert.True(Dialog.GameObject.ActiveInHierarchy);
        Assert.False(GameInfo.Instance!.TutorialInfo.IsTutorialCompleted);
        Assert.False(World.WorldTime.IsRunning);
        // The panel is measured after the resize, against the new 1920 by 1080 window.
        var panel = Dialog.Animation!.DialogPanel!.ScreenRect;
        Assert.True(panel.X >= 0 && panel.Right <= 1920f && panel.Bottom <= 1080f, $"The dialog lies off the window: {panel}.");

        // Three taps instead of four, as the tap on the settings button already showed the whole
        // first text: one goes on to the second text, one shows all of it and one ends the
        // welcome.
        for (var tap = 0; tap < 3; tap++)
            Tap(new Vector2(300f, 300f));
        Scene.Step(1.5);
        Assert.Equal("buy room/why the room", new TutorialPlayer(Scene).CurrentPath());
        Assert.Equal(StateWindow.Close, settings.State);
    }

    [Fact]
    public void A_restart_in_the_middle_welcomes_the_player_again_from_the_first_text()
    {
        var record = new GameInfoStateData();
        Start(record);
        // The first tap shows the whole first text and the second goes on, so the state is saved
        // while the second text is up. Resuming at the first text therefore proves that the
        // welcome begins again.
        Tap(new Vector2(640f, 300f));
        Tap(new Vector2(640f, 300f));
        var saved = GameInfo.Instance!.GetStateData();
        Assert.False(saved.TutorialInfo.IsTutorialCompleted);
        // The first scene is taken down before the second is built, since Start would only
        // overwrite the field and leave it running.
        _scene!.Dispose();

        Start(saved);
        Scene.Step(0.2);

        // After 0.2 seconds the text may still be partly hidden, with the hiding tag somewhere
        // inside it, so only its first three characters are compared.
        var first = Mirt.LocalizationSpace.Localization.Instance!.GetValue(BeginnerTutorial.Welcome.Dialogs[0])!;
        Assert.StartsWith(first[..3], Dialog.TextDialog!.TextDisplay!.Text, StringComparison.Ordinal);
        Assert.False(World.WorldTime.IsRunning);
    }

    [Fact]
    public void With_the_tutorial_done_the_clock_starts_and_the_banner_is_asked_for_at_once_without_a_step()
    {
        var record = new GameInfoStateData();
        // Set before Start, because the scene decides from the record whether to run the tutorial.
        record.TutorialInfo.IsTutorialCompleted = true;

        Start(record);

        Assert.True(World.WorldTime.IsRunning);
        Assert.False(Dialog.GameObject.ActiveInHierarchy);
        Assert.Null(Scene.Runtime.Scenes.FindObjectOfType<TutorialBeginner>(includeInactive: true));
        Assert.Equal(1, _bannerLoads);
        // Other events may be sent at the start, so only those with the tutorial prefix are ruled
        // out.
        Assert.DoesNotContain(_analytics.Events, e => e.StartsWith("tutorial_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keeps the event names in the order they were sent, which lets a test compare the whole
    /// sequence of stages.
    /// </summary>
    private sealed class RecordingAnalytics : IAnalyticsBackend
    {
        public List<string> Events { get; } = [];

        public void Send(string eventName) => Events.Add(eventName);
    }
}
