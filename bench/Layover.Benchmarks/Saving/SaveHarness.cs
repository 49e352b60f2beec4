using System.Diagnostics;
using System.Globalization;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;
using Mirt.Saving;

namespace Layover.Benchmarks.Saving;

/// <summary>
/// "saves": the periodic save (main file), the protected save (backup read and compared, both files written) and
/// the load (both files read, decrypted, reconciled, the backup copy finished) of a grown airport through the local
/// store, on real files in the temporary folder; the load twice, with both files alike (after a protected save) and
/// with a newer main file (after a periodic save). Prints the median and 90th percentile of each with its target and
/// the ratio, and the bytes each allocates. Options: --runs N (default 300). Exits with 1 when a median misses.
/// </summary>
public static class SaveHarness
{
    private static readonly (string Name, double TargetMilliseconds)[] Targets =
    [
        ("periodic save", 1.5),
        ("protected save", 3),
        ("load", 5),
        ("load, newer main", 5),
    ];

    public static int Run(string[] args, TextWriter output)
    {
        var runs = 300;
        if (args is ["--runs", var text])
            runs = int.Parse(text, CultureInfo.InvariantCulture);

        var folder = Path.Combine(Path.GetTempPath(), "layover-save-harness", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var settings = new SaveSettingsLoader(Path.Combine(AppContext.BaseDirectory, "assets"), folder).Load();
            var store = new LocalSaveLoad<GameInfoStateData>(folder, new GameSaveFormat(settings, new SystemClock()));
            var guid = Guid.NewGuid().ToString();
            long sequence = 0;
            store.Save(SaveBenchmarks.Airport(guid, sequence));
            var size = new FileInfo(store.MainPath).Length;

            var measures = new[]
            {
                Measure(runs, () => SaveBenchmarks.Airport(guid, ++sequence), record => store.SaveAsync(record).GetAwaiter().GetResult()),
                Measure(runs, () => SaveBenchmarks.Airport(guid, ++sequence), store.Save),
                Measure(runs, () => 0, _ =>
                {
                    store.Load();
                    store.BackupCopy.GetAwaiter().GetResult();
                }),
                // After a periodic save the main file is newer than the backup: both are decrypted and the main
                // file is copied into the backup.
                Measure(runs, () =>
                {
                    store.SaveAsync(SaveBenchmarks.Airport(guid, ++sequence)).GetAwaiter().GetResult();
                    return 0;
                }, _ =>
                {
                    store.Load();
                    store.BackupCopy.GetAwaiter().GetResult();
                }),
            };

            output.WriteLine($"Saves of a grown airport ({size / 1024.0:0.0} KB a file) through the local store, {runs} runs each, " +
                             $"{Environment.ProcessorCount} processors:");
            output.WriteLine($"  {"measure",-16} {"median",9} {"p90",9} {"target",9} {"ratio",7} {"allocated",11}");
            var missed = false;
            for (var i = 0; i < Targets.Length; i++)
            {
                var (name, target) = Targets[i];
                var (median, p90, bytes) = measures[i];
                var ratio = median / target;
                missed |= ratio > 1;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  {name,-16} {median,6:0.000} ms {p90,6:0.000} ms {target,6:0.0} ms {ratio,7:0.00} {bytes / 1024.0,8:0.0} KB"));
            }
            output.WriteLine("  ratio = median / target; at most 1 meets the target. Building the record is not counted.");
            return missed ? 1 : 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (double Median, double P90, long Bytes) Measure<T>(int runs, Func<T> prepare, Action<T> act)
    {
        for (var i = 0; i < 20; i++)
            act(prepare());
        var times = new double[runs];
        long bytes = 0;
        for (var i = 0; i < runs; i++)
        {
            var input = prepare();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            act(input);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        Array.Sort(times);
        return (times[runs / 2], times[runs * 9 / 10], bytes / runs);
    }
}
