using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Timing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window: paces frames to the target rate, feeds mouse and keyboard into the
/// runtime, draws the world through the camera, treats minimising as suspension and closing as quitting,
/// toggles full screen on F11 and saves a screenshot into the data folder on F12.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // A frame longer than this (a stall while the window is dragged, a debugger pause) counts as this long,
    // so that the game never leaps ahead by seconds at once.
    private const float MaxFrameSeconds = 0.25f;
    private const int MinWidth = 640;
    private const int MinHeight = 400;
    // How long a closing window waits for work the game started while quitting, such as the last save.
    private static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(2);
    private static readonly Rendering.Color NoCameraBackground = new(20, 22, 26);

    private readonly RaylibHostOptions _options;
    private readonly FrameTimeRecorder _frameTimes = new();
    private readonly FrameTimeRecorder _workTimes = new();
    private readonly FrameTimeRecorder _interfaceTimes = new();
    private readonly FramePacer _pacer = new();
    private volatile bool _stopRequested;
    private bool _screenshotRequested;
    private GameFont? _font;
    private TextureCache? _textures;
    private WorldPainter? _painter;
    private ScreenPainter? _screenPainter;
    private UiPainter? _uiPainter;
    private UiTextureCache? _uiTextures;
    private RaylibAudioBackend? _audio;
    private int _appliedFrameRate;
    private int _appliedVSync;

    public RaylibHost(RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _options = options;
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = new SystemClock(),
            Random = new SeededRandom(options.Seed),
            DataFolder = options.DataFolder,
            AssetsFolder = options.AssetsFolder,
            Scenes = options.Scenes,
            LogSinks = options.LogSinks,
            Failures = FailurePolicy.Log,
        });
        Runtime.Application.TargetFrameRate = options.TargetFrameRate;
        Runtime.Application.VSyncCount = options.VerticalSync ? 1 : 0;
    }

    public Runtime Runtime { get; }

    /// <summary>Time from the start of one frame to the start of the next, as the player sees it.</summary>
    public FrameTimeSummary FrameTimes => _frameTimes.Summarise();

    /// <summary>Time each frame spent updating and drawing, before waiting for its turn: the headroom left.</summary>
    public FrameTimeSummary WorkTimes => _workTimes.Summarise();

    /// <summary>Time each frame spent laying out and drawing the interface, part of <see cref="WorkTimes"/>.</summary>
    public FrameTimeSummary InterfaceTimes => _interfaceTimes.Summarise();

    /// <summary>Forgets the frame, work and interface times so far, so that figures leave out the window's start-up.</summary>
    public void RestartTimes()
    {
        _frameTimes.Clear();
        _workTimes.Clear();
        _interfaceTimes.Clear();
    }

    /// <summary>Asks the loop to end after the current frame, as closing the window does. Safe from any thread.</summary>
    public void RequestStop() => _stopRequested = true;

    /// <summary>
    /// Opens the window and runs frames until it is closed, <see cref="RequestStop"/> is called or
    /// <paramref name="maxFrames"/> frames have run; then the runtime quits and the window closes.
    /// </summary>
    /// <param name="maxFrames">How many frames to run, or null for as long as the window stays open.</param>
    /// <param name="finalScreenshot">A PNG file to write of the last frame drawn.</param>
    /// <returns>The number of frames the runtime ran.</returns>
    public int Run(int? maxFrames = null, string? finalScreenshot = null)
    {
        if (maxFrames is < 1)
            throw new ArgumentOutOfRangeException(nameof(maxFrames), maxFrames, "Run at least one frame.");
        OpenWindow();
        try
        {
            var frames = RunFrames(maxFrames, finalScreenshot);
            Runtime.Quit();
            Runtime.FinishShutdownWork(ShutdownGrace);
            return frames;
        }
        finally
        {
            CloseWindow();
        }
    }

    public void Dispose() => Runtime.Dispose();

    private void OpenWindow()
    {
        if (DisplayProbe.FindProblem() is { } problem)
            throw new WindowUnavailableException(
                $"Cannot open a window: {problem}. Run with --headless to play without one, or start a display such as Xvfb.");
        GameFont.Check(_options.AssetsFolder);
        Ui.UiAssetCheck.CheckTextures(_options.AssetsFolder, _options.RequiredSprites);
        RaylibLogBridge.Install();
        var flags = ConfigFlags.ResizableWindow;
        if (Runtime.Application.VSyncCount > 0)
            flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        _appliedVSync = Runtime.Application.VSyncCount;
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Rl.IsWindowReady())
            throw new WindowUnavailableException("Cannot open a window: the graphics system refused it (the log has Raylib's reasons).");
        try
        {
            Rl.SetWindowMinSize(MinWidth, MinHeight);
            // Escape belongs to the game (it closes windows); only the window's own close button quits.
            Rl.SetExitKey(KeyboardKey.Null);
            // Raylib's own pacing waits after the swap by a sleep that overshoots; the pacer keeps the deadlines.
            Rl.SetTargetFPS(0);
            _appliedFrameRate = Runtime.Application.TargetFrameRate;
            _pacer.FrameRate = _appliedFrameRate;
            _font = GameFont.Load(_options.AssetsFolder);
            _textures = new TextureCache(_options.AssetsFolder);
            _painter = new WorldPainter(_font, _textures, new ScenePictures(_options.AssetsFolder));
            _screenPainter = new ScreenPainter(_font);
            _uiTextures = new UiTextureCache(_options.AssetsFolder, _font.Atlas);
            _uiPainter = new UiPainter(_font, _uiTextures);
            OpenAudio();
            Log.Info($"Window opened at {Rl.GetScreenWidth()}x{Rl.GetScreenHeight()}, paced to {_appliedFrameRate} frames per second, vertical sync {(_appliedVSync > 0 ? "on" : "off")}.");
        }
        catch
        {
            CloseWindow();
            throw;
        }
    }

    /// <summary>Sound plays through Raylib when the machine has an audio device; otherwise the game stays silent.</summary>
    private void OpenAudio()
    {
        AlsaMessages.Redirect();
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            Log.Info("No audio device could be opened: the game runs silently.");
            return;
        }
        _audio = new RaylibAudioBackend(_options.AssetsFolder);
        Runtime.GetGlobal<AudioSystem>().Backend = _audio;
    }

    private void CloseAudio()
    {
        if (_audio is not null)
        {
            Runtime.GetGlobal<AudioSystem>().Backend = new SilentAudioBackend();
            _audio.Dispose();
            _audio = null;
        }
        if (Rl.IsAudioDeviceReady())
            Rl.CloseAudioDevice();
    }

    private void CloseWindow()
    {
        CloseAudio();
        _painter?.Dispose();
        _painter = null;
        _screenPainter = null;
        _uiPainter?.Dispose();
        _uiPainter = null;
        _uiTextures?.Dispose();
        _uiTextures = null;
        _textures?.Dispose();
        _textures = null;
        _font?.Dispose();
        _font = null;
        if (Rl.IsWindowReady())
            Rl.CloseWindow();
    }

    private int RunFrames(int? maxFrames, string? finalScreenshot)
    {
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var frameStart = clock.Elapsed;
        var lastStep = frameStart;
        while (true)
        {
            var closing = _stopRequested || Runtime.Application.IsQuitRequested || Rl.WindowShouldClose();
            HandleHostKeys();
            ApplyPacing();
            if (FollowMinimised())
            {
                if (closing)
                    break;
                // Nothing is stepped or drawn while minimised; presenting an empty frame keeps events flowing.
                Rl.BeginDrawing();
                Rl.EndDrawing();
                _pacer.Wait();
                lastStep = frameStart = clock.Elapsed;
                continue;
            }

            var now = clock.Elapsed;
            RaylibInput.Feed(Runtime.Input);
            FitCamerasToWindow();
            Runtime.Ui.ScreenSize = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Runtime.Step((float)Math.Min((now - lastStep).TotalSeconds, MaxFrameSeconds));
            Runtime.PrepareDraw();
            _audio?.Update();
            lastStep = now;
            frames++;
            var last = closing || frames == maxFrames;

            Rl.BeginDrawing();
            DrawFrame();
            if (last && finalScreenshot is not null)
                SaveScreenshot(finalScreenshot);
            if (_screenshotRequested)
                SaveRequestedScreenshot();
            SaveGameScreenshots();
            var workEnd = clock.Elapsed;
            Rl.EndDrawing();
            _pacer.Wait();

            var frameEnd = clock.Elapsed;
            // The first frame carries the window's start-up; it would only blur the figures.
            if (frames > 1)
            {
                _workTimes.Record((workEnd - now).TotalMilliseconds);
                _frameTimes.Record((frameEnd - frameStart).TotalMilliseconds);
            }
            frameStart = frameEnd;
            if (last)
                return frames;
        }
        if (finalScreenshot is not null)
            Log.Warning($"The window closed while minimised; no screenshot was written to '{finalScreenshot}'.");
        return frames;
    }

    private static void SaveScreenshot(string path)
    {
        ScreenCapture.SavePng(path);
        Log.Info($"Screenshot written to '{Path.GetFullPath(path)}'.");
    }

    /// <summary>The player's F12: a failure to write is logged, never fatal to the game.</summary>
    private void SaveRequestedScreenshot()
    {
        _screenshotRequested = false;
        var path = Path.Combine(Runtime.DataFolder.Path, "screenshots", $"layover-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        try
        {
            SaveScreenshot(path);
        }
        catch (ScreenshotException exception)
        {
            Log.Error(exception.Message);
        }
    }

    /// <summary>Pictures the game itself asked for, such as the gallery's; a failure is logged and the game goes on.</summary>
    private void SaveGameScreenshots()
    {
        var requests = Runtime.GetGlobal<Rendering.ScreenshotRequests>();
        while (requests.TryTake(out var path))
        {
            try
            {
                SaveScreenshot(path);
            }
            catch (ScreenshotException exception)
            {
                Log.Error(exception.Message);
            }
        }
    }

    /// <summary>Cameras draw to the whole window, whatever size the player gave it.</summary>
    private void FitCamerasToWindow()
    {
        var size = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        if (size.X <= 0 || size.Y <= 0)
            return;
        var cameras = Runtime.GetGlobal<CameraSet>().All;
        for (var i = 0; i < cameras.Count; i++)
            cameras[i].ViewportSize = size;
    }

    /// <summary>
    /// The interface made ready, the world through the main camera (leaving out what the interface hides), the screen
    /// elements over it, then the interface over everything.
    /// </summary>
    private void DrawFrame()
    {
        var camera = Runtime.GetGlobal<CameraSet>().Main;
        // The interface is prepared first, so that the world leaves out what the interface will hide.
        var interfaceStart = Stopwatch.GetTimestamp();
        _uiPainter!.Prepare(Runtime.Ui);
        var interfaceTime = Stopwatch.GetElapsedTime(interfaceStart);
        Rl.ClearBackground((camera?.BackgroundColor ?? NoCameraBackground).ToRaylib());
        if (camera is not null)
            _painter!.Draw(Runtime.GetGlobal<Rendering.RenderSet>(), camera, _uiPainter);
        _screenPainter!.Draw(Runtime.GetGlobal<Rendering.ScreenRenderSet>().Renderers,
            new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight()));
        // The world's batch goes to the graphics card first, so that the interface's time is its own.
        Rlgl.DrawRenderBatchActive();
        interfaceStart = Stopwatch.GetTimestamp();
        _uiPainter.Submit();
        interfaceTime += Stopwatch.GetElapsedTime(interfaceStart);
        _interfaceTimes.Record(interfaceTime.TotalMilliseconds);
    }

    /// <summary>Suspends the runtime when the window is minimised and resumes it when restored.</summary>
    private bool FollowMinimised()
    {
        var minimised = Rl.IsWindowMinimized();
        if (minimised && !Runtime.IsSuspended)
        {
            Log.Info("Window minimised: the game is suspended.");
            Runtime.Suspend();
        }
        else if (!minimised && Runtime.IsSuspended)
        {
            Log.Info("Window restored: the game resumes.");
            Runtime.Resume();
        }
        return minimised;
    }

    /// <summary>Follows the game's choice of frame rate and vertical synchronisation while it runs.</summary>
    private void ApplyPacing()
    {
        var settings = Runtime.Application;
        if (settings.TargetFrameRate != _appliedFrameRate)
        {
            _appliedFrameRate = settings.TargetFrameRate;
            _pacer.FrameRate = _appliedFrameRate;
            Log.Info($"Frames paced to {_appliedFrameRate} per second.");
        }
        if (settings.VSyncCount != _appliedVSync)
        {
            _appliedVSync = settings.VSyncCount;
            if (_appliedVSync > 0)
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            else
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            Log.Info($"Vertical sync {(_appliedVSync > 0 ? "on" : "off")}.");
        }
    }

    private void HandleHostKeys()
    {
        if (Rl.IsKeyPressed(KeyboardKey.F11))
            Rl.ToggleBorderlessWindowed();
        if (Rl.IsKeyPressed(KeyboardKey.F12))
            _screenshotRequested = true;
    }
}
