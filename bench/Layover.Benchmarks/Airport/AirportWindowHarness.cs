using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Scenes;
using Game.Scenes;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// The airport drawn in the desktop window as the game runs it: a <see cref="RaylibHost"/> opened as
/// <c>WindowSession</c> opens it, paced to 60 frames per second. The crowd is brought in first by stepping the
/// runtime before the window opens; then the window runs for some seconds and the time from one frame's start to
/// the next is reported (mean, median, 99th percentile, frames per second against 60), with the main thread's
/// allocations per frame and the host's own summaries beside it.
/// Needs a display (DISPLAY, such as an Xvfb server). Options: --seconds N (default 10), --passengers N (a standard
/// crowd, default 300), --fps N (the pace, default 60; 0 runs unpaced to show the headroom), --seed N (default 1),
/// --screenshot FILE (a PNG of the last frame, to look at the crowd), --night (the clock
/// on to 22:00 first, for the night's light), --windows (the settings window and a list of 24
/// rows of 4 cells open over the airport; the interface's own share of each frame is reported against 0.5 ms).
/// Exits with 1 when the game logged an error, 3 when no window can be opened.
/// </summary>
public static class AirportWindowHarness
{
    private const int TargetFramesPerSecond = 60;
    /// <summary>What the interface may cost a frame with the windows open.</summary>
    public const double InterfaceTargetMilliseconds = 0.5;
    private const float FillStepSeconds = 1f / 60f;
    private const int MaxFillFrames = 900 * 60;
    // The first frames carry the window's start-up and the first use of the font and shapes.
    private const int SkippedFrames = 10;
    // Room for the notes of an unpaced window on a fast machine.
    private const int MaxFramesPerSecond = 2000;

    public static int Run(string[] args, TextWriter output)
    {
        var seconds = 10;
        var passengers = 300;
        var fps = TargetFramesPerSecond;
        var seed = 1;
        string? screenshot = null;
        var windows = false;
        var night = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--screenshot" && i + 1 < args.Length)
            {
                screenshot = args[++i];
                continue;
            }
            if (args[i] == "--windows")
            {
                windows = true;
                continue;
            }
            if (args[i] == "--night")
            {
                night = true;
                continue;
            }
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 0)
                return Usage(output, $"'{args[i]}' needs a whole number after it.");
            switch (args[i])
            {
                case "--seconds": seconds = Math.Max(1, value); break;
                case "--passengers": passengers = value; break;
                case "--fps": fps = value; break;
                case "--seed": seed = value; break;
                default: return Usage(output, $"Unknown option '{args[i]}'.");
            }
            i++;
        }
        if (Crowd.Standard.All(crowd => crowd.Passengers != passengers))
            return Usage(output, $"There is no standard crowd of {passengers} passengers.");

        var dataFolder = Path.Combine(Path.GetTempPath(), "layover-bench-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLogSink();
        try
        {
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Seed = seed,
                DataFolder = dataFolder,
                Scenes = [new AirportSceneBuilder()],
                TargetFrameRate = fps,
                LogSinks = [log],
            });
            var runtime = host.Runtime;
            var session = AirportSession.Start(runtime, Crowd.Of(passengers));
            var filled = session.Fill(() => runtime.Step(FillStepSeconds), MaxFillFrames);
            if (windows)
                OpenWindows(runtime);
            // The game puts the player's saved frame rate in force as its scene starts and as the settings window
            // opens; the run keeps its own, so that an unpaced run is not held to 60.
            runtime.Application.TargetFrameRate = fps;
            if (night)
                RunClockToNight();
            var before = session.CountPassengers();
            var after = 0;
            var clock = new GameObject("Frame clock").AddComponent<WindowFrameClock>();
            clock.Prepare(seconds, seconds * MaxFramesPerSecond, () =>
            {
                after = session.CountPassengers();
                host.RequestStop();
            }, SkippedFrames, host.RestartTimes);
            var collections = GC.CollectionCount(0);

            var frames = host.Run(finalScreenshot: screenshot);
            collections = GC.CollectionCount(0) - collections;
            var ticks = clock.FrameTicks(SkippedFrames);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Airport in a {(fps == 0 ? "unpaced" : $"{fps}-fps")} window, {passengers} passengers (present {before}→{after}, " +
                $"filled in {filled * FillStepSeconds:0} s of play), {frames} frames in {seconds} s."));
            output.WriteLine(Summary(ticks, clock.AllocatedBytes(SkippedFrames), collections));
            output.WriteLine($"  host frame times: {host.FrameTimes}");
            output.WriteLine($"  host update and drawing: {host.WorkTimes}");
            var ui = host.InterfaceTimes;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  interface layout and drawing: mean {ui.AverageMilliseconds:0.000} ms against {InterfaceTargetMilliseconds} ms " +
                $"(ratio {ui.AverageMilliseconds / InterfaceTargetMilliseconds:0.00}); {ui}"));
            if (ticks.Length > 0)
            {
                var meanMilliseconds = ticks.Average() * 1000.0 / Stopwatch.Frequency;
                TargetTable.WriteFigure(output, $"window-fps-{passengers}", 1000 / meanMilliseconds);
                TargetTable.WriteFigure(output, $"window-work-ms-{passengers}", host.WorkTimes.AverageMilliseconds);
                if (windows)
                    TargetTable.WriteFigure(output, $"window-interface-ms-{passengers}", ui.AverageMilliseconds);
            }
            var problems = log.Lines.Where(line => line.Level >= LogLevel.Warning).ToArray();
            foreach (var (level, message) in problems.Take(5))
                output.WriteLine($"  {level}: {message}");
            return problems.Any(line => line.Level >= LogLevel.Error) ? 1 : 0;
        }
        catch (WindowUnavailableException exception)
        {
            output.WriteLine(exception.Message);
            return 3;
        }
        finally
        {
            if (Directory.Exists(dataFolder))
                Directory.Delete(dataFolder, recursive: true);
        }
    }

    // The settings window and a long list, as a player has them open over a busy airport.
    private static void OpenWindows(Engine.Runtime runtime)
    {
        var layer = runtime.Scenes.FindObjectsOfType<Engine.Ui.Canvas>().Single(canvas => canvas.GameObject.Name == "Windows").GameObject;
        runtime.Scenes.FindObjectsOfType<global::Mirt.UI.Windows.SettingsWindow.SettingsWindow>(includeInactive: true).Single().Open();
        Game.Gallery.SampleList.OpenInWindow(layer);
        for (var frame = 0; frame < 60; frame++)
            runtime.Step(FillStepSeconds);
    }

    // The clock on to 22:00, so that the night's tint and lamps are drawn.
    private static void RunClockToNight()
    {
        var clock = global::Mirt.Time.WorldTime.Instance ?? throw new InvalidOperationException("The airport has no clock.");
        var toNight = (22 * 3600 - clock.Value.TimeOfDay.TotalSeconds + 86400) % 86400;
        clock.AddTime((float)toNight);
    }

    private static string Summary(long[] ticks, long allocatedBytes, int collections)
    {
        if (ticks.Length == 0)
            return "  no frames measured";
        var sorted = ticks.Order().Select(tick => tick * 1000.0 / Stopwatch.Frequency).ToArray();
        var mean = sorted.Average();
        var p99 = sorted[Math.Clamp((int)Math.Ceiling(sorted.Length * 0.99) - 1, 0, sorted.Length - 1)];
        var framesPerSecond = 1000 / mean;
        return string.Create(CultureInfo.InvariantCulture,
            $"  frame time: mean {mean:0.00} ms, median {sorted[sorted.Length / 2]:0.00} ms, p99 {p99:0.00} ms, " +
            $"longest {sorted[^1]:0.00} ms; {framesPerSecond:0.0} fps against {TargetFramesPerSecond} " +
            $"({(framesPerSecond >= TargetFramesPerSecond * 0.98 ? "held" : "MISSED")}); " +
            $"alloc {(double)allocatedBytes / sorted.Length:0} B/frame, GCs {collections}");
    }

    private static int Usage(TextWriter output, string problem)
    {
        output.WriteLine(problem);
        output.WriteLine("Usage: airport-window [--seconds N] [--passengers 100|300|1000|3000|10000] [--fps N] [--seed N] [--screenshot FILE] [--night] [--windows]");
        return 2;
    }
}
