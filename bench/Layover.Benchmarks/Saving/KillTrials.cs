using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Layover.Benchmarks.Saving;

/// <summary>
/// "save-kills": the real game, run headless on its own data folder, is killed (SIGKILL) at a random moment and
/// started again on the same folder, over and over. Each run's log says which saves completed and which play time
/// the next run went on from; a trial loses play when a run goes on from less play than the last save completed
/// before it. Options: --trials N (default 1000), --parallel N (folders run side by side, default 8),
/// --seed N, --layover PATH (the game's layover.dll). Exits with 1 when any play was lost.
/// </summary>
public static partial class KillTrials
{
    private const int MinKillMilliseconds = 150;
    private const int MaxKillMilliseconds = 1500;

    public static int Run(string[] args, TextWriter output)
    {
        var trials = 1000;
        var parallel = 8;
        var seed = 1;
        var layover = DefaultLayoverPath();
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--trials": trials = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--parallel": parallel = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--layover": layover = args[i + 1]; break;
                default:
                    output.WriteLine($"Unknown option '{args[i]}'.");
                    return 2;
            }
        }
        if (!File.Exists(layover))
        {
            output.WriteLine($"The game is not built: {layover} (build src/Layover, or give --layover).");
            return 2;
        }

        var root = Path.Combine(Path.GetTempPath(), "layover-kill-trials", Guid.NewGuid().ToString("N"));
        var watch = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, parallel)
            .Select(lane => Task.Run(() => RunLane(layover, Path.Combine(root, lane.ToString(CultureInfo.InvariantCulture)),
                trials / parallel + (lane < trials % parallel ? 1 : 0), seed * 1000 + lane)))
            .ToArray();
        Task.WaitAll(lanes);
        var results = lanes.Select(lane => lane.Result).ToArray();
        watch.Stop();

        var total = results.Sum(r => r.Trials);
        var lost = results.Sum(r => r.Lost);
        var lossSeconds = results.SelectMany(r => r.LostSeconds).OrderBy(s => s).ToArray();
        output.WriteLine($"Kill trials of the real game (layover --headless, SIGKILL at {MinKillMilliseconds}-{MaxKillMilliseconds} ms, " +
                         $"restarted on the same folder), {parallel} folders side by side, {watch.Elapsed.TotalSeconds:0} s:");
        output.WriteLine($"  kills with a restart                 {total}");
        output.WriteLine($"  kills during the run (after loading) {results.Sum(r => r.KilledAfterLoad)}");
        output.WriteLine($"  saves completed before the kills     {results.Sum(r => r.SavesCompleted)}");
        output.WriteLine($"  temporary files the kills left       {results.Sum(r => r.InterruptedWrites)}");
        output.WriteLine($"  restarts that lost play beyond the last completed save  {lost}" +
                         (lost > 0 ? $" (median {lossSeconds[lossSeconds.Length / 2]} s)" : ""));
        output.WriteLine($"  restarts that started a new game over a saved one       {results.Sum(r => r.NewGames)}");
        output.WriteLine($"  temporary files left after a restart                    {results.Sum(r => r.TemporaryLeft)}");
        output.WriteLine($"  runs that did not start (exit code)                     {results.Sum(r => r.Failed)}");
        output.WriteLine($"  goal: 0 lost in at least 1000 kills: {(lost == 0 && total >= 1000 ? "met" : "not met")}");
        if (lost == 0)
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        }
        return lost == 0 && results.Sum(r => r.NewGames + r.Failed) == 0 ? 0 : 1;
    }

    private static LaneResult RunLane(string layover, string folder, int trials, int seed)
    {
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var result = new LaneResult();
        // The play time of the last save known to have completed, over every run so far.
        long lastCompleted = -1;
        for (var trial = 0; trial < trials; trial++)
        {
            var log = Path.Combine(folder, "layover.log");
            using (var process = Start(layover, folder))
            {
                Thread.Sleep(random.Next(MinKillMilliseconds, MaxKillMilliseconds));
                try { process.Kill(); }
                catch (InvalidOperationException) { }
                process.WaitForExit();
                if (process.ExitCode != 137 && process.ExitCode != -1 && process.ExitCode != 0)
                    result.Failed++;
            }
            result.Trials++;
            // Writes the kill cut short leave their temporary files; the next start must clear them.
            result.InterruptedWrites += Directory.EnumerateFiles(folder, ".*.tmp").Count();
            var text = File.Exists(log) ? File.ReadAllText(log) : "";
            // A run killed before it opened its log would otherwise leave the one before it to be read twice.
            File.Delete(log);
            var loaded = LoadedPattern().Match(text);
            if (loaded.Success || NewGamePattern().IsMatch(text))
            {
                result.KilledAfterLoad++;
                var from = loaded.Success ? long.Parse(loaded.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
                // Play time 0 is a new game's starting record, which no save holds.
                if (!loaded.Success && lastCompleted > 0)
                    result.NewGames++;
                if (from < lastCompleted)
                {
                    result.Lost++;
                    result.LostSeconds.Add(lastCompleted - from);
                    KeepForInspection(folder, trial);
                }
                // What this run saved counts from here on; a run starts from what the one before it left.
                lastCompleted = Math.Max(lastCompleted, from);
            }
            foreach (Match saved in SavedPattern().Matches(text))
            {
                result.SavesCompleted++;
                lastCompleted = Math.Max(lastCompleted, long.Parse(saved.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            if (loaded.Success || NewGamePattern().IsMatch(text))
                result.TemporaryLeft += Directory.EnumerateFiles(folder, ".*.tmp").Count(path => File.GetLastWriteTimeUtc(path) < StartOf(text));
        }
        return result;
    }

    // A run that lost play leaves its logs (this one and the one before) beside the folder for a look.
    private static void KeepForInspection(string folder, int trial)
    {
        var kept = folder + $".lost-{trial}";
        Directory.CreateDirectory(kept);
        foreach (var file in Directory.EnumerateFiles(folder))
            File.Copy(file, Path.Combine(kept, Path.GetFileName(file)));
        Console.Error.WriteLine($"Trial {trial} lost play; its folder is kept as '{kept}'.");
    }

    // Temporary files older than the run's start were left by earlier runs and should have been removed by it.
    private static DateTime StartOf(string log)
    {
        var first = log.AsSpan(0, Math.Min(23, log.Length));
        return DateTime.TryParseExact(first, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var at)
            ? at.ToUniversalTime()
            : DateTime.MinValue;
    }

    private static Process Start(string layover, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { layover, "--headless", "--data-dir", folder })
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // bench/Layover.Benchmarks/bin/<configuration>/<framework>/ beside src/Layover/bin/<configuration>/<framework>/.
    private static string DefaultLayoverPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var root = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(root, "src", "Layover", "bin", configuration, framework, "layover.dll");
    }

    [GeneratedRegex(@"The game goes on from a save with play time (\d+) s\.")]
    private static partial Regex LoadedPattern();

    [GeneratedRegex(@"The game starts a new airport\.")]
    private static partial Regex NewGamePattern();

    [GeneratedRegex(@"Saved the game to (?:the main file|both files) \(play time (\d+) s\)\.")]
    private static partial Regex SavedPattern();

    private sealed class LaneResult
    {
        public int Trials;
        public int KilledAfterLoad;
        public int SavesCompleted;
        public int Lost;
        public int NewGames;
        public int TemporaryLeft;
        public int Failed;
        public int InterruptedWrites;
        public List<long> LostSeconds { get; } = new();
    }
}
