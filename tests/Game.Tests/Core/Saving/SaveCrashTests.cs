using System.Diagnostics;

namespace Game.Tests.Core.Saving;

/// <summary>
/// A separate process saves in a loop and is killed at random moments of its save cycle. However it dies,
/// the next load finds the last save it reported or the one it was writing then (which may have reached the
/// disk before it could say so), never a starting record.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 60;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public async Task KilledWhileSavingTheNextLoadFindsTheLastSaveOrTheOneInFlight()
    {
        var child = ChildPath();
        Skip.IfNot(File.Exists(child), $"The crash child is not built: {child} (build tests/SaveCrashChild).");
        var random = new Random(20250314);
        long loadedByTest = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            using var process = StartChild(child);
            var startedFrom = ParseLine(process.StandardOutput.ReadLine(), "loaded");
            Assert.Equal(loadedByTest, startedFrom);

            var reported = startedFrom;
            var savesBeforeKill = random.Next(1, 10);
            for (var i = 0; i < savesBeforeKill; i++)
                reported = ParseLine(process.StandardOutput.ReadLine(), "saved");
            // Spread the kill over the whole save cycle: serialising, encrypting, writing, renaming.
            Thread.SpinWait(random.Next(0, 300_000));
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            reported = LastCompleteLine(process.StandardOutput.ReadToEnd()) ?? reported;

            var store = TestSaves.Store(_folder.Path);
            var record = store.Load();
            await store.BackupCopy;

            Assert.False(record.SystemInfo.IsNew, $"Kill {kill}: a starting record was loaded after save {reported}.");
            Assert.InRange(record.SystemInfo.TotalPlayTime, reported, reported + 1);
            // The rest of the record is the one the child made for that save.
            var sequence = record.SystemInfo.TotalPlayTime;
            Assert.Equal(1500 + sequence * 7, record.World.Currency.Money.ToDouble());
            Assert.Equal(12, record.World.Airport.Rooms.Content.Count);
            Assert.All(record.World.Airport.Rooms.Content, room => Assert.Equal(30, room.Content.Content.Count));
            loadedByTest = sequence;
        }
    }

    private Process StartChild(string child)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(child);
        start.ArgumentList.Add(_folder.Path);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "assets"));
        return Process.Start(start) ?? throw new InvalidOperationException("The crash child did not start.");
    }

    private static long ParseLine(string? line, string word)
    {
        Assert.NotNull(line);
        Assert.StartsWith(word + " ", line);
        return long.Parse(line[(word.Length + 1)..]);
    }

    // Only lines that ended before the kill count; a line cut off by it is not a report.
    private static long? LastCompleteLine(string rest)
    {
        var end = rest.LastIndexOf('\n');
        if (end < 0)
            return null;
        var lines = rest[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return lines.Length == 0 ? null : ParseLine(lines[^1], "saved");
    }

    // The child is built beside these tests: tests/SaveCrashChild/bin/<configuration>/<framework>/.
    private static string ChildPath()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = output.Name;
        var configuration = output.Parent!.Name;
        var tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "SaveCrashChild", "bin", configuration, framework, "SaveCrashChild.dll");
    }
}
