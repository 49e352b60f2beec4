using System.Diagnostics;
using System.Globalization;

namespace Layover.Benchmarks.Airport;

/// <summary>
/// The airport's frame-cost targets in one table: each figure is measured in a child process of this benchmark
/// ("airport-window", unpaced, so that its frame rate shows whether the window can hold the target, once more with
/// the windows open for the interface's own cost, and
/// "airport-figure" for the headless ones), read back from its "FIGURE" lines
/// and printed with its target and the ratio of figure to target. Options: --no-window (leave out the window,
/// for a machine without a display), --no-long (leave out the hour and the world day), --seconds N (window seconds,
/// default 10). Exits with 1 when a figure could not be measured.
/// </summary>
public static class TargetTable
{
    private const string FigurePrefix = "FIGURE ";
    private static readonly int[] StepCrowds = [100, 300, 1000, 3000, 10000];
    private static readonly int[] WindowCrowds = [1000, 3000, 10000];
    // The interface is measured with the settings window and a long list open over a busy airport.
    private const int InterfaceCrowd = 300;

    /// <summary>Writes one figure as the table reads it back.</summary>
    public static void WriteFigure(TextWriter output, string name, double value) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{FigurePrefix}{name} {value:R}"));

    public static int Run(string[] args, TextWriter output)
    {
        var window = !args.Contains("--no-window");
        var longRuns = !args.Contains("--no-long");
        var secondsAt = Array.IndexOf(args, "--seconds");
        var seconds = secondsAt >= 0 && secondsAt + 1 < args.Length ? args[secondsAt + 1] : "10";

        var figures = new Dictionary<string, double>();
        var failed = false;
        void Measure(params string[] command)
        {
            output.WriteLine($"measuring: {string.Join(' ', command)}");
            failed |= !RunChild(command, figures, output);
        }

        if (window)
        {
            foreach (var passengers in WindowCrowds)
                Measure("airport-window", "--passengers", passengers.ToString(CultureInfo.InvariantCulture), "--seconds", seconds, "--fps", "0");
            Measure("airport-window", "--passengers", InterfaceCrowd.ToString(CultureInfo.InvariantCulture), "--seconds", seconds, "--fps", "0", "--windows");
        }
        foreach (var passengers in StepCrowds)
            Measure("airport-figure", "step", passengers.ToString(CultureInfo.InvariantCulture));
        if (longRuns)
        {
            Measure("airport-figure", "hour");
            Measure("airport-figure", "day");
        }

        output.WriteLine();
        output.WriteLine($"{"Measure",-64} {"Figure",12} {"Target",12} {"Ratio",7}  Met");
        foreach (var row in Rows(figures))
            output.WriteLine(row);
        return failed ? 1 : 0;
    }

    private static IEnumerable<string> Rows(IReadOnlyDictionary<string, double> figures)
    {
        double? Get(string name) => figures.TryGetValue(name, out var value) ? value : null;

        foreach (var passengers in WindowCrowds)
        {
            var least = passengers >= 10000 ? 30 : 60;
            yield return AtLeast($"window 1280x800, {passengers} passengers: frames per second", Get($"window-fps-{passengers}"), least, "0.0");
        }
        yield return AtMost("window, 1000 passengers: update and drawing, ms a frame", Get("window-work-ms-1000"), 6.5, "0.00");
        yield return AtMost($"window, {InterfaceCrowd} passengers, two windows open: interface, ms a frame", Get($"window-interface-ms-{InterfaceCrowd}"),
            AirportWindowHarness.InterfaceTargetMilliseconds, "0.000");
        yield return AtMost("headless Step, 1000 passengers: median µs", Get("step-us-1000"), 100, "0.0");
        yield return AtMost("headless Step, 10000 passengers: median µs", Get("step-us-10000"), 1500, "0.0");

        // Flat: no crowd costs more per passenger than the thousand; the first hundred no more than the next two hundred.
        var perThousand = Get("step-us-1000") / 1000 * 1000;
        foreach (var passengers in StepCrowds.Where(passengers => passengers > 1000))
            yield return AtMost($"headless Step per passenger, {passengers} passengers: ns", Get($"step-us-{passengers}") / passengers * 1000,
                perThousand, "0.0");
        var first = Get("step-us-100");
        var next = Get("step-us-300") - first;
        yield return AtMost("headless Step, first 100 passengers against the next 200: µs", first, next, "0.0");

        var bytes = StepCrowds.Select(passengers => Get($"bytes-{passengers}")).ToArray();
        yield return AtMost("bytes allocated a steady frame, largest of 100 to 10000", bytes.Any(b => b is null) ? null : bytes.Max(), 0, "0");
        yield return AtMost("one hour of play, 1000 passengers: generation-2 collections", Get("hour-gen2"), 0, "0");
        yield return AtMost("one world day headless, 1000 passengers: seconds", Get("day-seconds"), 15, "0.0");
    }

    private static string AtLeast(string name, double? figure, double? target, string format) =>
        Row(name, figure, target, format, (value, least) => value >= least);

    private static string AtMost(string name, double? figure, double? target, string format) =>
        Row(name, figure, target, format, (value, most) => value <= most);

    private static string Row(string name, double? figure, double? target, string format, Func<double, double, bool> met)
    {
        string Show(double? value) => value is { } v ? v.ToString(format, CultureInfo.InvariantCulture) : "-";
        var ratio = figure is { } f && target is { } t && t != 0 ? (f / t).ToString("0.00", CultureInfo.InvariantCulture) : "-";
        var verdict = figure is { } value && target is { } goal ? (met(value, goal) ? "yes" : "NO") : "-";
        return $"{name,-64} {Show(figure),12} {Show(target),12} {ratio,7}  {verdict}";
    }

    /// <summary>Runs this benchmark again with <paramref name="command"/>, echoes its output and keeps its figures.</summary>
    private static bool RunChild(string[] command, Dictionary<string, double> figures, TextWriter output)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(TargetTable).Assembly.Location);
        foreach (var argument in command)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (!line.StartsWith(FigurePrefix, StringComparison.Ordinal))
            {
                output.WriteLine("  " + line);
                continue;
            }
            var parts = line[FigurePrefix.Length..].Split(' ');
            figures[parts[0]] = double.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        child.WaitForExit();
        if (child.ExitCode != 0)
            output.WriteLine($"  exited with {child.ExitCode}");
        return child.ExitCode == 0;
    }
}
