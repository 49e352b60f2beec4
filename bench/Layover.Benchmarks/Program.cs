using BenchmarkDotNet.Running;
using Layover.Benchmarks.Frames;

namespace Layover.Benchmarks;

/// <summary>
/// "frames" runs the frame-time harness (headless Step time and allocation per frame); anything else goes to
/// BenchmarkDotNet, which finds the benchmark classes of this assembly.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "frames")
            return FrameHarness.Run(args[1..], Console.Out);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
