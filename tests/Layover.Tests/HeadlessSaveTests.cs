/*
 * Runs the game headless as a process, then decrypts the save files it left and compares them with
 * each other, with the log and with the next run. ReadSave is the way into the saves, and
 * StartVerbose with WaitForLine serves the tests that must stop a game at a known moment. Those
 * tests follow the log on standard error and act as soon as the awaited line appears, so they
 * depend on the wording of the log.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine.Timing;
using Game.Core.Data;
using Game.Core.Saving;

namespace Layover.Tests;

/// <summary>
/// The real game, headless, on one data folder run after run: the clock goes on from the newest save, the same seed
/// and the same folder make the same game, a stop signal quits with the save, and a kill loses nothing that had
/// been saved.
/// </summary>
public sealed partial class HeadlessSaveTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Loads its settings from the assets folder beside the tests. They have to match those the
    /// game saves with, or ReadSave could not decrypt its files.
    /// </summary>
    private static GameSaveFormat Format { get; } = new(
        new SaveSettingsLoader(Path.Combine(AppContext.BaseDirectory, "assets"), AppContext.BaseDirectory).Load(), new SystemClock());

    /// <summary>
    /// Gives null both for a missing file and for one that cannot be decrypted, so a caller's "!"
    /// fails the test in either case.
    /// </summary>
    private static GameInfoStateData? ReadSave(string folder, string file = "saved.data.mirt")
    {
        var path = Path.Combine(folder, file);
        return File.Exists(path) && Format.TryDecrypt(File.ReadAllText(path), out var record, out _) ? record : null;
    }

    [Fact]
    public void A_headless_run_prints_one_summary_line()
    {
        var result = LayoverProcess.Run(["--headless", "--frames", "600", "--data-dir", _folder.Path]);

        Assert.True(result.ExitCode == 0, result.ToString());
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Matches(@"^Headless run: 600 frames, 10\.00 s of game time, scene 'Airport', money \d+, \d+ passengers, saved to '.+saved\.data\.mirt'\.$", line);
        Assert.Contains(_folder.Path, line);
    }

    [Fact]
    public void A_second_run_on_the_same_folder_goes_on_from_the_first_and_its_saves_are_later()
    {
        var first = LayoverProcess.Run(["--headless", "--frames", "1200", "--data-dir", _folder.Path]);
        Assert.True(first.ExitCode == 0, first.ToString());
        var afterFirst = ReadSave(_folder.Path)!;

        var second = LayoverProcess.Run(["--headless", "--frames", "1200", "--data-dir", _folder.Path]);
        Assert.True(second.ExitCode == 0, second.ToString());
        var afterSecond = ReadSave(_folder.Path)!;

        // The same Guid shows that the second run went on with the first game instead of starting
        // a new one.
        Assert.Equal(afterFirst.SystemInfo.Guid, afterSecond.SystemInfo.Guid);
        Assert.True(afterSecond.SystemInfo.DateSaved > afterFirst.SystemInfo.DateSaved, "The second run saved a record dated before the first's.");
        // 1200 frames are 20 s of play; asking for 19 leaves room for play time being kept in
        // whole seconds.
        Assert.True(afterSecond.SystemInfo.TotalPlayTime >= afterFirst.SystemInfo.TotalPlayTime + 19, "The second run's play was lost.");
        Assert.Equal(afterSecond.SystemInfo.TotalPlayTime, ReadSave(_folder.Path, "saved.data_backup.mirt")!.SystemInfo.TotalPlayTime);
        var log = File.ReadAllText(Path.Combine(_folder.Path, DevelopmentLog.FileName));
        Assert.Contains($"The game goes on from a save with play time {afterFirst.SystemInfo.TotalPlayTime} s.", log);
    }

    [Fact]
    public void The_same_seed_on_copies_of_the_same_folder_makes_the_same_game()
    {
        // One short run makes the starting save, and each later run gets its own copy, because a
        // run changes the folder it plays in.
        var seedFolder = _folder.Combine("seed");
        var first = LayoverProcess.Run(["--headless", "--frames", "900", "--seed", "4", "--data-dir", seedFolder]);
        Assert.True(first.ExitCode == 0, first.ToString());

        var texts = new List<string>();
        foreach (var copy in new[] { "a", "b", "c" })
        {
            var folder = _folder.Combine(copy);
            CopyFolder(seedFolder, folder);
            var run = LayoverProcess.Run(["--headless", "--frames", "2000", "--seed", "9", "--data-dir", folder]);
            Assert.True(run.ExitCode == 0, run.ToString());
            // The summary names the save's path, which differs between the copies and has to be
            // evened out before the comparison.
            texts.Add(SaveJson.Write(ReadSave(folder)!) + "\n" + run.Output.Replace(folder, "<folder>"));
            Assert.Equal(SaveJson.Write(ReadSave(folder)!), SaveJson.Write(ReadSave(folder, "saved.data_backup.mirt")!));
        }

        Assert.Equal(texts[0], texts[1]);
        Assert.Equal(texts[0], texts[2]);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_stop_signal_quits_with_the_save_of_quitting(string signal)
    {
        using var game = StartVerbose(_folder.Path);
        // Waits until the game is playing, so that the signal does not reach a process still
        // starting up.
        WaitForLine(game, "Scene 'Airport' is active.");

        // Process.Kill cannot send a chosen signal, so the system's kill command does it.
        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()]))
            kill.WaitForExit();
        // Both streams are read to their end before the wait: a game blocked on a full pipe would
        // never exit.
        var rest = game.StandardError.ReadToEnd();
        var output = game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Saved the game to both files", rest);
        Assert.StartsWith("Headless run: ", output);
        var main = ReadSave(_folder.Path)!;
        Assert.False(main.SystemInfo.IsNew);
        Assert.Equal(SaveJson.Write(main), SaveJson.Write(ReadSave(_folder.Path, "saved.data_backup.mirt")!));
        // The cloud copy of the save on quitting reached its folder before the process ended.
        Assert.Equal(SaveJson.Write(main), File.ReadAllText(Path.Combine(_folder.Path, "cloud", "save_data")));
    }

    [Fact]
    public void A_killed_run_loses_nothing_that_had_been_saved()
    {
        // The trials share one folder, so each later one starts from what an earlier kill left
        // behind.
        for (var trial = 0; trial < 3; trial++)
        {
            long saved;
            using (var game = StartVerbose(_folder.Path))
            {
                // The play time is taken from the game's own report of a finished save. It is a
                // lower bound: the game may save again before the kill lands, hence "at least"
                // below.
                saved = long.Parse(WaitForLine(game, SavedPattern()).Groups[1].Value);
                game.Kill();
                game.WaitForExit();
            }

            var next = LayoverProcess.Run(["--headless", "--frames", "300", "--data-dir", _folder.Path]);
            Assert.True(next.ExitCode == 0, next.ToString());
            var log = File.ReadAllText(Path.Combine(_folder.Path, DevelopmentLog.FileName));
            // Each run starts a fresh log, so this line comes from the run after the kill. If that
            // run loaded no save, nothing matches and the parse throws.
            var loaded = long.Parse(LoadedPattern().Match(log).Groups[1].Value);
            Assert.True(loaded >= saved, $"Trial {trial}: saved play time {saved} s, the next run went on from {loaded} s.");
            // Temporary files must be gone after the next run, even if the kill interrupted a
            // write.
            Assert.Empty(Directory.EnumerateFiles(_folder.Path, ".*.tmp"));
        }
    }

    /// <summary>
    /// Starts a game without --frames, which plays on until it is stopped; the caller has to end
    /// it. Redirecting the streams requires UseShellExecute to be false.
    /// </summary>
    private static Process StartVerbose(string folder)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { LayoverProcess.ExecutablePath, "--headless", "--verbose", "--data-dir", folder })
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    /// <summary>
    /// Escaping makes the full stops in the text match only themselves.
    /// </summary>
    private static void WaitForLine(Process game, string text) =>
        WaitForLine(game, new Regex(Regex.Escape(text)));

    // Reads the log the game copies to the console until a line matches; the game runs until it is stopped.
    private static Match WaitForLine(Process game, Regex pattern)
    {
        // ReadLine blocks until a line comes and gives null once the game has closed the stream,
        // so the loop ends in a match or in the exception below. Lines read here are gone from a
        // later ReadToEnd.
        while (game.StandardError.ReadLine() is { } line)
        {
            var match = pattern.Match(line);
            if (match.Success)
                return match;
        }
        throw new InvalidOperationException($"The game ended before logging '{pattern}'.");
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy does not overwrite, so the target folder must not already hold these files.
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Group 1 is the play time in seconds, compared with the one LoadedPattern finds.
    /// </summary>
    [GeneratedRegex(@"Saved the game to the main file \(play time (\d+) s\)\.")]
    private static partial Regex SavedPattern();

    [GeneratedRegex(@"The game goes on from a save with play time (\d+) s\.")]
    private static partial Regex LoadedPattern();
}
