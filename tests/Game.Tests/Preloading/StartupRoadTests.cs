/*
 * Drives the start-up road on a headless host: the saved game loads, the loading screen covers the
 * switch, and the game scene is let in and initialised. The constructor registers the start-up
 * scene and a probe scene, then subscribes to the static load and initialise events and to the
 * probe's own event. All three write to one list, so its order is the order in which things
 * happened. Tests load a scene or set up the loading driver by hand, then step the host's time and
 * look at the active scene, the screen and the list.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Core.Data;
using Game.Preloading;
using Game.Preloading.UI;
using Game.Tests.Core.Root;
using Game.Tests.Core.Saving.Orchestration;
using Mirt.GooglePlay;
using Mirt.Initialization;

namespace Game.Tests.Preloading;

/// <summary>From the first scene to the initialised game scene: loading, the loading screen and the initialiser.</summary>
[Collection("Runtime")]
public sealed class StartupRoadTests : IDisposable
{
    private readonly ProbeScene _gameScene = new();
    private readonly List<string> _events = new();
    private readonly HeadlessHost _host;

    public StartupRoadTests()
    {
        // Position in this array is the number used to load a scene: 0 is the start-up scene and 1
        // the probe scene. A step of 0.05 s means twenty frames per simulated second, which the
        // waits below count on.
        _host = new HeadlessHost(stepSeconds: 0.05f, startUtc: SavingHost.StartUtc,
            scenes: [new StartupSceneBuilder(StateConfiguration.Create()), _gameScene]);
        GamesService.Set(new FakeGamesService());
        GameInfo.Loaded += () => _events.Add("loaded");
        Initializer.Initialized += () => _events.Add("initialized");
        _gameScene.Probe.Inits += () => _events.Add("init");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Searched for again on each read, so it turns null once the window is gone. Keep the result
    /// in a local when several checks must look at the same window.
    /// </summary>
    private PreloadWindow? Screen => _host.Runtime.Scenes.FindObjectOfType<PreloadWindow>();

    [Fact]
    public void The_saved_game_loads_then_the_game_scene_comes_in_behind_the_screen_which_fades_once_it_is_initialised()
    {
        _host.Runtime.Scenes.LoadSceneAsync(0);
        _host.PumpUntil(() => GameInfo.IsLoaded, 200, "the saved game to load");
        Assert.Equal("Start-up", _host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(Screen);

        _host.PumpUntil(() => _events.Contains("initialized"), 200, "the game scene to initialise");
        // Comparing the whole list also proves that each event came exactly once, not just in this
        // order.
        Assert.Equal(["loaded", "init", "initialized"], _events);
        Assert.Equal(_gameScene.Name, _host.Runtime.Scenes.ActiveScene.Name);
        // The state root and its savers came through the switch; the loading screen is still fading.
        Assert.NotNull(_host.Runtime.Scenes.FindObjectOfType<GameInfo>());
        var screen = Assert.IsType<PreloadWindow>(Screen);
        Assert.Equal(1f, screen.Progress);

        // Ten steps of 0.05 s, enough for the fade to end and for both the window and its canvas
        // to be removed.
        _host.StepSeconds(0.5);
        Assert.Null(Screen);
        Assert.DoesNotContain(_host.Runtime.Ui.Canvases, canvas => canvas.GameObject.Name == "Loading screen");
        Assert.Equal(1, _gameScene.Probe.InitCount);
    }

    [Fact]
    public void The_loading_screen_covers_the_window_from_the_first_frames()
    {
        _host.Runtime.Scenes.LoadSceneAsync(0);
        // Twelve frames are 0.6 s. The cover must by then be fully opaque, not partly faded in.
        _host.StepFrames(12);

        var screen = Assert.IsType<PreloadWindow>(Screen);
        Assert.Contains(_host.Runtime.Ui.Canvases, canvas => canvas.GameObject.Name == "Loading screen");
        Assert.True(screen.Background!.GameObject.ActiveInHierarchy);
        Assert.Equal(1f, screen.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_scene_is_let_in_only_once_built_and_after_the_cover_has_closed()
    {
        _gameScene.BuildFrames = 30;
        _host.Runtime.Scenes.LoadSceneAsync(0);
        _host.PumpUntil(() => GameInfo.IsLoaded, 200, "the saved game to load");

        // A second of waiting, then thirty frames of building: not yet in.
        _host.StepSeconds(1.0 + 20 * 0.05);
        // Of the forty steps taken, about twenty go to the wait and twenty to the build, which
        // needs thirty. The load is therefore unfinished and progress must lie strictly between
        // empty and full.
        Assert.True(_host.Runtime.Scenes.IsLoading);
        Assert.InRange(Screen!.Progress, 0.1f, 0.99f);

        _host.PumpUntil(() => Screen!.IsWaitingForScene, 100, "the scene to be built");
        // The scene is built but held back while the screen closes its cover, so the start-up
        // scene is still the active one. The switch follows within the next eleven steps.
        Assert.Equal("Start-up", _host.Runtime.Scenes.ActiveScene.Name);
        _host.StepSeconds(0.55);
        Assert.Equal(_gameScene.Name, _host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_game_loaded_before_the_driver_is_created_starts_the_screen_at_once()
    {
        // The configuration has to be in place before Init. No start-up scene runs here, so the
        // game counts as loaded before the driver exists, and the driver cannot rely on hearing
        // the load event.
        GameInfo.Instance!.Configuration = StateConfiguration.Create();
        GameInfo.Instance.Init(new GameInfoStateData());
        var screen = PreloadWindowFactory.Build(_host.Runtime, 1);

        var driver = new GameObject("preload");
        // The object stays inactive while the component is added and given its window, so the
        // driver first becomes active with PreloadWindow already set.
        driver.SetActive(false);
        driver.AddComponent<Preload>().PreloadWindow = screen;
        driver.SetActive(true);
        // 22 steps, just past the one-second wait, so the load of scene 1 has begun but has not
        // finished.
        _host.StepSeconds(1.1);

        Assert.True(_host.Runtime.Scenes.IsLoading);
        Assert.Equal(60, _host.Runtime.Application.TargetFrameRate);
        Assert.Equal(0, _host.Runtime.Application.VSyncCount);
    }

    [Fact]
    public void A_game_scene_opened_before_the_game_is_loaded_waits_for_it_to_initialise()
    {
        _host.Runtime.Scenes.LoadScene(1);
        _host.StepFrames(5);
        // The scene is open and its initialiser exists, yet nothing may be initialised while the
        // game state is missing.
        Assert.Equal(0, _gameScene.Probe.InitCount);

        GameInfo.Instance!.Configuration = StateConfiguration.Create();
        GameInfo.Instance.Init(new GameInfoStateData());
        _host.StepFrames(3);

        Assert.Equal(1, _gameScene.Probe.InitCount);
        Assert.Equal(["loaded", "init", "initialized"], _events);
    }

    /// <summary>A game scene of one initialised component, built over as many frames as the test asks.</summary>
    private sealed class ProbeScene : ISceneBuilder
    {
        public InitProbe Probe { get; } = new();

        public int BuildFrames { get; set; }

        public string Name => "Probe airport";

        public IEnumerator Build(SceneBuildContext context)
        {
            for (var frame = 0; frame < BuildFrames; frame++)
            {
                // With 30 frames this reports 0, 1/30 and so on up to 29/30, so the loop itself
                // does not report 1. With the default of 0 the loop is skipped, which also avoids
                // a division by zero, and the scene is built in one go.
                context.Progress = (float)frame / BuildFrames;
                yield return null;
            }
            var root = new GameObject("Initialisation");
            var initializer = root.AddComponent<Initializer>();
            // The probe is listed before the initialiser is handed to GameInfoInitializer, so the
            // list is complete whenever initialisation is started.
            initializer.ListInitiation = [Probe];
            root.AddComponent<GameInfoInitializer>().Initializer = initializer;
        }
    }

    private sealed class InitProbe : IInitiation
    {
        public event Action? Inits;

        public int InitCount { get; private set; }

        /// <summary>
        /// The count rises before the event is raised, so a handler already sees the new value.
        /// </summary>
        public void Init()
        {
            InitCount++;
            Inits?.Invoke();
        }
    }
}
