/*
 * Takes two pictures of a sample airport by playing the game's ordinary scenes on a prepared save.
 * Create checks the time, point and zoom; Run then writes the sample record into a throwaway data
 * folder, builds the host and adds a SceneShots component that outlives scene changes. The save
 * and the component must both be in place before the first scene loads. SceneShots then counts
 * frames, requests the pictures and calls RequestStop, which lets host.Run return.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Stores;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Game.Data;
using Game.Gallery;
using Game.Layout;
using Game.Preloading;
using Mirt.Saving;

namespace Layover;

/// <summary>
/// "layover scene": the airport of a new or a grown sample game at a world time of the player's choosing, seen from
/// where and how close they ask, written as a picture and, with game time stopped, as a second picture of the next
/// frame; then the window closes. For looking at the scene's art by day and night.
/// </summary>
public static class SceneCommand
{
    public static Command Create()
    {
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 1280, HelpName = "PIXELS", Description = "Window width." };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 800, HelpName = "PIXELS", Description = "Window height." };
        var time = new Option<string>("--time")
        {
            DefaultValueFactory = _ => "13:00",
            HelpName = "HH:MM",
            Description = "The airport's clock when the game starts.",
        };
        var zoom = new Option<float?>("--zoom") { HelpName = "SIZE", Description = "How much of the world the view shows (half its height, in metres)." };
        var at = new Option<string?>("--at") { HelpName = "X,Z", Description = "The point of the airport in the middle of the view." };
        var developed = new Option<bool>("--developed") { Description = "A grown airport instead of a new one." };
        var frames = new Option<int>("--frames")
        {
            DefaultValueFactory = _ => 480,
            HelpName = "N",
            Description = "Frames of play before the pictures.",
        };
        // Required, so the action can rely on a value being there.
        var screenshot = new Option<string>("--screenshot") { Required = true, HelpName = "FILE", Description = "The picture to write; FILE-next.png is the next frame." };
        var command = new Command("scene", "Show the airport at a given time and view, write two pictures a frame apart, and close.")
        {
            width, height, time, zoom, at, developed, frames, screenshot,
        };
        // Uses the same parse methods as the action, so whatever passes here parses again there.
        command.Validators.Add(result =>
        {
            if (!TryParseTime(result.GetValue(time), out _))
                result.AddError($"--time takes a time of day as HH:MM, not '{result.GetValue(time)}'.");
            if (result.GetValue(at) is { } point && !TryParsePoint(point, out _))
                result.AddError($"--at takes a point as X,Z, not '{point}'.");
            // Written as a negated comparison so that NaN is refused too; "size <= 0" would let it
            // through.
            if (result.GetValue(zoom) is { } size && !(size > 0f))
                result.AddError("--zoom takes a size above 0.");
        });
        command.SetAction(parsed =>
        {
            // The result can be ignored: a bad time has already been refused by the validator.
            TryParseTime(parsed.GetValue(time), out var seconds);
            Vector2? point = parsed.GetValue(at) is { } text && TryParsePoint(text, out var p) ? p : null;
            // SceneShots places the camera on frame 1 and stops game time on frame Frames, so 2 is
            // the least that keeps this order. With 0 its counter, already 1 at the first check,
            // would never match and time would not stop.
            return Run(parsed.GetValue(width), parsed.GetValue(height), seconds, parsed.GetValue(zoom), point,
                parsed.GetValue(developed), Math.Max(2, parsed.GetValue(frames)), parsed.GetValue(screenshot)!);
        });
        return command;
    }

    private static int Run(int width, int height, double seconds, float? zoom, Vector2? at, bool developed, int frames,
        string screenshot)
    {
        return ThrowawayWindowRun.Run("scene", dataFolder =>
        {
            using var log = DevelopmentLog.Open(dataFolder, toConsole: false);
            var content = GameContent.Load(ResourceStore.OfAssets(RuntimeOptions.DefaultAssetsFolder));
            var record = developed ? SampleGames.Developed() : SampleGames.New();
            // Seconds since midnight: the default 13:00 gives 46800.
            record.World.WorldTime.Value = seconds;
            if (!developed)
                record.IsNew = false;
            // Must come before the scenes load, since the game is to start from this record.
            WriteSave(dataFolder, record);
            // Tries the target before a window opens; its probe file tests the folder that both
            // pictures go to.
            ScreenshotTarget.Check(screenshot);
            // The fixed seed gives each run the same random source, so pictures from different
            // runs can be compared. The scenes come from the same build list as the real game.
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Seed = 1,
                Width = width,
                Height = height,
                DataFolder = dataFolder.Path,
                Scenes = BuildList.Create(content),
                LogSinks = log.Sinks,
                RequiredSprites = Launcher.RequiredSprites(content),
            });
            // Created before the first scene loads because SceneShots waits for the Initialized
            // event and would miss it if added later. DontDestroyOnLoad keeps it alive when scenes
            // change.
            var director = new GameObject(host.Runtime, "Scene shots");
            host.Runtime.Scenes.DontDestroyOnLoad(director);
            var shots = director.AddComponent<SceneShots>();
            shots.Zoom = zoom;
            shots.At = at;
            shots.Frames = frames;
            shots.Screenshot = screenshot;
            // Drops the last extension before adding the suffix: "out/noon.png" gives
            // "out/noon-next.png".
            shots.NextScreenshot = Path.ChangeExtension(screenshot, null) + "-next.png";
            // With 480 frames, game time stops at frame 480, the pictures are requested at 483 and
            // 484, and this is called at 486.
            shots.Stop = host.RequestStop;
            host.Runtime.Scenes.LoadSceneAsync(0);
            host.Run();
            return (int)ExitCode.Success;
        });
    }

    /// <summary>
    /// Goes through the game's own save classes, with settings read for this same data folder, so
    /// that the file is in the format the game loads.
    /// </summary>
    private static void WriteSave(DataFolder dataFolder, GameInfoStateData record)
    {
        var settings = new SaveSettingsLoader(RuntimeOptions.DefaultAssetsFolder, dataFolder.Path).Load();
        new LocalSaveLoad<GameInfoStateData>(dataFolder.Path, new GameSaveFormat(settings, new SystemClock())).Save(record);
    }

    /// <summary>
    /// Needs two digits on each side: "07:05" gives 25500 seconds, while "7:05", "24:00" and null
    /// return false with 0.
    /// </summary>
    private static bool TryParseTime(string? text, out double seconds)
    {
        seconds = 0;
        if (!TimeOnly.TryParseExact(text, "HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
            return false;
        seconds = time.ToTimeSpan().TotalSeconds;
        return true;
    }

    /// <summary>
    /// The comma separates the coordinates, so decimals take a point: "12.5,-8" gives (12.5, -8),
    /// and "1,2,3" fails. The vector's Y holds the world's Z, which is how SceneShots reads it.
    /// </summary>
    private static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        var parts = text.Split(',');
        if (parts.Length != 2 || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var z))
            return false;
        point = new Vector2(x, z);
        return true;
    }

}
