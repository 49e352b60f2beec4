/*
 * Times how long the runways' schedule grid takes to build and to lay out for the first time,
 * without a window. Run reads its options first and returns 2 on a bad one before any host exists;
 * otherwise it sets up the game state once and reuses it for every pass. Each pass makes a fresh
 * page, takes three timestamps around build and layout, then destroys the page. The exit code is 0
 * even when the median misses the target, so a caller has to read the printed ratio.
 */
using System.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.Core;
using Game.Core.World;
using Game.Data;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Game.UI.Windows;
using Game.UI.Windows.Schedule;
using Layover.Benchmarks.Airport;

namespace Layover.Benchmarks.Ui;

/// <summary>
/// Building the airplanes' schedule grid of the finished airport: 24 rows of three runways' cells and one empty
/// cell each, as the runways window builds it once, then the first layout of it. Each build is torn down between
/// measurements. Prints the median and the worst build, the target (5 ms) and the ratio to it.
/// Options: --builds N (measured, default 200), --warmup N (default 30).
/// </summary>
public static class ScheduleGridHarness
{
    private const double TargetMilliseconds = 5.0;

    public static int Run(string[] args, TextWriter output)
    {
        var builds = 200;
        var warmup = 30;
        // Arguments are read as name and value pairs, so the index moves by two and a trailing
        // name without a value is rejected.
        for (var i = 0; i < args.Length; i += 2)
        {
            // Requiring at least 1 keeps the tick arrays non-empty, which the median and worst
            // lookups rely on. It also means --warmup 0 is refused.
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 1)
            {
                output.WriteLine($"'{args[i]}' needs a positive whole number after it. Usage: schedule [--builds N] [--warmup N]");
                return 2;
            }
            switch (args[i])
            {
                case "--builds": builds = value; break;
                case "--warmup": warmup = value; break;
                default:
                    output.WriteLine($"Unknown option '{args[i]}'. Usage: schedule [--builds N] [--warmup N]");
                    return 2;
            }
        }

        using var host = new HeadlessHost();
        var gameInfo = GameInfo.Instance ?? throw new InvalidOperationException("The runtime is quitting.");
        var configuration = GameConfiguration.Load(host.Runtime.Resources);
        gameInfo.Configuration = configuration;
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(FinishedAirport.Record(configuration));
        var runways = WorldState.Instance!.Airport.AirplaneRunwaysState;
        var canvas = UiBuilder.CreateCanvas(host.Runtime, "Windows");
        host.Step();

        var buildTicks = new long[builds];
        var layoutTicks = new long[builds];
        var cells = 0;
        // Warm-up passes have negative indexes: by default b runs from -30 to 199, and recording
        // starts at 0.
        for (var b = -warmup; b < builds; b++)
        {
            var page = canvas.GameObject.AddUiChild("Page");
            page.Rect().Stretch();
            var start = Stopwatch.GetTimestamp();
            var display = ScheduleGridFactory.Build(page, AircraftType.Airplane, null, configuration.Rarities, new AirplaneTimeOutputFormat());
            display.Init(runways);
            ScheduleGridFactory.AddHead(display, runways);
            var built = Stopwatch.GetTimestamp();
            // Layout is run explicitly so that its cost lands between two timestamps and not in
            // the later host step.
            host.Runtime.Ui.UpdateLayout();
            var laidOut = Stopwatch.GetTimestamp();
            if (b >= 0)
            {
                buildTicks[b] = built - start;
                layoutTicks[b] = laidOut - built;
            }
            cells = display.ScheduleItems.Sum(row => row.FlightItems.Count + row.EmptyCount);
            page.Destroy();
            host.Step();
        }

        Array.Sort(buildTicks);
        Array.Sort(layoutTicks);
        // After the ascending sort, 200 builds give index 100, the upper of the two middle values.
        // The arrays are sorted separately, so build and layout figures may come from different
        // passes.
        var median = Milliseconds(buildTicks[builds / 2]);
        output.WriteLine($"Schedule grid of {runways.Count} runways: {cells} cells in 24 rows, {builds} builds.");
        output.WriteLine($"  build: median {median:F3} ms, worst {Milliseconds(buildTicks[^1]):F3} ms; target {TargetMilliseconds} ms; ratio {median / TargetMilliseconds:F3}");
        output.WriteLine($"  first layout after it: median {Milliseconds(layoutTicks[builds / 2]):F3} ms, worst {Milliseconds(layoutTicks[^1]):F3} ms");
        return 0;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
