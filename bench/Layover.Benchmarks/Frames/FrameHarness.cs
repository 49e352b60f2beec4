namespace Layover.Benchmarks.Frames;

/// <summary>
/// The frame-time harness: builds each scenario in a fresh headless host, warms it up, then reports the median and
/// 99th-percentile time of <c>Step</c> and the bytes allocated per frame.
/// Options: --frames N (measured, default 1200), --warmup N (default 600), --idle N (default 1000),
/// --agents N (default 500), --tweens N (objects with two endless tweens each, default 500).
/// </summary>
public static class FrameHarness
{
    public static int Run(string[] args, TextWriter output)
    {
        var frames = 1200;
        var warmup = 600;
        var idle = 1000;
        var agents = 500;
        var tweening = 500;
        for (var i = 0; i < args.Length; i++)
        {
            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 0)
                return Usage(output, $"'{args[i]}' needs a whole number after it.");
            switch (args[i])
            {
                case "--frames": frames = Math.Max(1, value); break;
                case "--warmup": warmup = value; break;
                case "--idle": idle = value; break;
                case "--agents": agents = value; break;
                case "--tweens": tweening = value; break;
                default: return Usage(output, $"Unknown option '{args[i]}'.");
            }
            i++;
        }

        output.WriteLine($"Headless Step, {warmup} warm-up and {frames} measured frames of 1/60 s per scenario.");
        IFrameScenario[] scenarios = [new IdleScenario(idle), new WalkingScenario(agents), new TweenScenario(tweening)];
        foreach (var scenario in scenarios)
            output.WriteLine(FrameMeter.Measure(scenario, warmup, frames));
        return 0;
    }

    private static int Usage(TextWriter output, string problem)
    {
        output.WriteLine(problem);
        output.WriteLine("Usage: frames [--frames N] [--warmup N] [--idle N] [--agents N] [--tweens N]");
        return 2;
    }
}
