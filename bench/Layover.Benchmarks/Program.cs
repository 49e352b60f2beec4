using BenchmarkDotNet.Running;
using Layover.Benchmarks.Airport;
using Layover.Benchmarks.Frames;
using Layover.Benchmarks.Saving;
using Layover.Benchmarks.Ui;

namespace Layover.Benchmarks;

/// <summary>
/// "frames" runs the frame-time harness (headless Step time and allocation per frame), "airport" the same for the
/// shipped airport filled with crowds, "airport-window" the airport's frame time in the desktop window, "ui" the
/// interface's layout and hit test in a frame in which nothing changed, "table" every airport figure against its
/// target (measured by "airport-figure" and "airport-window" in child processes), "saves" the save and load times
/// against their targets, "save-kills" and "save-damage" the crash and damaged-file trials, "schedule" the building
/// of the schedule grid against its target; anything else goes to
/// BenchmarkDotNet, which finds the benchmark classes of this assembly.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
            return FrameHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "airport")
            return AirportHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "ui")
            return InterfaceFrameHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "schedule")
            return ScheduleGridHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "airport-window")
            return AirportWindowHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "airport-figure")
            return AirportFigures.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "table")
            return TargetTable.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "saves")
            return SaveHarness.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "save-kills")
            return KillTrials.Run(args[1..], Console.Out);
        if (args.Length > 0 && args[0] == "save-damage")
            return DamageTrials.Run(args[1..], Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
