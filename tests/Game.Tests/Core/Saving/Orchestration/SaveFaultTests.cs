/*
 * Puts damaged, odd or misleading copies in the place of the main and backup files and checks
 * which one the game starts from. The theory builds both copies with Make, loads, plays for two
 * seconds and quits; it then expects both paths to hold the played game again and each unreadable
 * copy to lie beside them under a new name. The copies must exist before SavingHost.Start, because
 * that call begins the loading. A separate test covers the temporary files that interrupted saves
 * leave behind.
 */
using System.Diagnostics;
using System.Text;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;
using Game.Core.Data;
using Game.Core.Saving;

namespace Game.Tests.Core.Saving.Orchestration;

/// <summary>
/// The ways a data folder has lost a player's game, each set up on real files: the game starts from the copy it
/// should, tells the log once, keeps what it could not read beside the saves, and its save on quitting carries the
/// played game on.
/// </summary>
[Collection("Runtime")]
public sealed class SaveFaultTests : IDisposable
{
    private const string Lineage = "5d0f6a2e-8c1b-4e7a-9f3d-2b6c8a1e4f70";
    /// <summary>
    /// The dated-ahead copy holds 500 less, so a loaded play time of at least this value tells the
    /// good copy from it.
    /// </summary>
    private const long GoodPlay = 4000;

    private static readonly long SavedAt = new DateTime(2025, 3, 14, 11, 0, 0, DateTimeKind.Utc).ToFileTimeUtc();
    /// <summary>
    /// Uses the shipped settings, so a text encrypted with it decrypts properly and the fault lies
    /// in the content alone.
    /// </summary>
    private static readonly AesEncryption Cipher = new(TestSaves.ShippedSettings);

    private readonly SavingHost _saving = new();
    private readonly MemoryLogSink _log = new();

    public SaveFaultTests()
    {
        // The sink is attached before loading starts, so warnings given while the copies are read
        // are caught.
        _saving.Host.Runtime.Logger.AddSink(_log);
    }

    public void Dispose() => _saving.Dispose();

    /// <summary>What one copy holds: a good save, or one of the faults.</summary>
    public enum Copy
    {
        Good,
        Missing,
        EmptyObject,
        OnlyIsNewFalse,
        WorldTimeOutOfRange,
        WorldTimeNearLongRange,
        NegativeMoney,
        NoLineage,
        NoVersion,
        WrittenWithAnotherKey,
        AFolder,
        APipe,
        ALinkToDevZero,
        DatedInTheFutureWithLessPlay,
    }

    public static TheoryData<string, Copy, Copy, string> Faults => new()
    {
        // fault, main file, backup file, what the game goes on from: "good", "future" (the copy dated ahead) or "new"
        { "1: main decrypts to {}", Copy.EmptyObject, Copy.Good, "good" },
        { "1: main holds only IsNew false", Copy.OnlyIsNewFalse, Copy.Good, "good" },
        { "1: main has no lineage id", Copy.NoLineage, Copy.Good, "good" },
        { "1: main has no version", Copy.NoVersion, Copy.Good, "good" },
        { "2: main's world time is 1e300", Copy.WorldTimeOutOfRange, Copy.Good, "good" },
        { "2: backup's world time is about -9.2e18", Copy.Good, Copy.WorldTimeNearLongRange, "good" },
        { "2: negative money in the main file", Copy.NegativeMoney, Copy.Good, "good" },
        { "2: nothing playable anywhere", Copy.WorldTimeOutOfRange, Copy.NegativeMoney, "new" },
        { "3: the backup dated ahead with less play", Copy.Good, Copy.DatedInTheFutureWithLessPlay, "good" },
        { "3: the main file dated ahead with less play", Copy.DatedInTheFutureWithLessPlay, Copy.Good, "good" },
        { "5: both written with another key", Copy.WrittenWithAnotherKey, Copy.WrittenWithAnotherKey, "new" },
        { "6: a folder in the main file's place", Copy.AFolder, Copy.Good, "good" },
        { "9: a pipe as the main file", Copy.APipe, Copy.Good, "good" },
        { "9: the backup a link to /dev/zero", Copy.Good, Copy.ALinkToDevZero, "good" },
        { "9: a pipe and /dev/zero", Copy.APipe, Copy.ALinkToDevZero, "new" },
    };

    [SkippableTheory]
    [MemberData(nameof(Faults))]
    public void The_game_goes_on_from_the_right_copy_and_keeps_what_it_could_not_read(string fault, Copy main, Copy backup, string expected)
    {
        // Only the rows with a pipe or a device link depend on Linux; the others run on every
        // system.
        Skip.If(!OperatingSystem.IsLinux() && (main is Copy.APipe or Copy.ALinkToDevZero || backup is Copy.APipe or Copy.ALinkToDevZero),
            "Pipes and /dev/zero as Linux has them.");
        var mainContent = Make(_saving.MainPath, main);
        var backupContent = Make(_saving.BackupPath, backup);

        _saving.Start();
        _saving.StepUntilLoaded();
        AddSavingGame();
        // Two seconds are well short of the fifteen-second period, so the save checked below is
        // the one made on quitting.
        _saving.Host.StepSeconds(2);
        var loaded = _saving.Game.SystemInfo;
        _saving.Host.Runtime.Quit();

        switch (expected)
        {
            case "good":
                Assert.Equal(Lineage, loaded.Guid);
                // Compared with at least, as play since loading may add to the value. The
                // dated-ahead copy would give about 3502 at most, which fails.
                Assert.True(loaded.TotalPlayTime >= GoodPlay, $"{fault}: went on from play time {loaded.TotalPlayTime}.");
                break;
            default:
                Assert.NotEqual(Lineage, loaded.Guid);
                break;
        }
        // The save on quitting carried the game on in both files.
        foreach (var path in new[] { _saving.MainPath, _saving.BackupPath })
        {
            // ReadLocal gives null when no file is there and otherwise decrypts it, so this also
            // shows that a folder, pipe or link has made way for a real save.
            var saved = _saving.ReadLocal(path);
            Assert.NotNull(saved);
            Assert.Equal(loaded.Guid, saved.SystemInfo.Guid);
            Assert.False(saved.SystemInfo.IsNew);
        }
        // Each unreadable copy is kept beside the saves, unchanged, with one warning that names it.
        foreach (var (copy, path, content) in new[] { (main, _saving.MainPath, mainContent), (backup, _saving.BackupPath, backupContent) })
        {
            if (!IsUnreadable(copy))
                continue;
            var aside = path + ".unreadable-1";
            // Three probes, because the thing set aside may be a file, a folder or a link;
            // LinkTarget looks at the link itself without following it.
            Assert.True(File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget is not null, $"{fault}: '{aside}' is missing.");
            // Content is null for a folder, a pipe and a link. Reading those back as files would
            // fail, wait for a writer or never reach an end.
            if (content is not null)
                Assert.Equal(content, File.ReadAllBytes(aside));
            // The quotes around the path keep the warnings about the two files apart when both are
            // unreadable.
            Assert.Single(_log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains($"'{path}' cannot be read"));
        }
    }

    [Fact]
    public void Stale_temporary_files_of_interrupted_saves_are_removed_at_start_and_others_are_left()
    {
        var folder = _saving.Host.Runtime.DataFolder.Path;
        Directory.CreateDirectory(folder);
        // The process id within the file name decides: a file of an ended process is removed,
        // while one with the id of this process stays.
        var deadProcess = DeadProcessId();
        var stale = Path.Combine(folder, $".saved.data.mirt.{deadProcess}.{Guid.NewGuid():N}.tmp");
        var ours = Path.Combine(folder, $".saved.data.mirt.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        var foreign = Path.Combine(folder, "notes.tmp");
        foreach (var path in new[] { stale, ours, foreign })
            File.WriteAllText(path, "");

        _saving.Start();
        _saving.StepUntilLoaded();

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(ours), "A write of this process may still be on its way.");
        Assert.True(File.Exists(foreign), "Only files of the game's own naming are removed.");
    }

    /// <summary>
    /// Called after loading, when the game and the save store that it hands to the component exist.
    /// </summary>
    private void AddSavingGame()
    {
        var saving = new GameObject("saving").AddComponent<SavingGame>();
        saving.GameInfo = _saving.Game;
        saving.SaveLoad = SaveLoad.Instance;
    }

    /// <summary>
    /// Covers copies that decrypt but hold impossible values, such as negative money. The
    /// dated-ahead copy is left out: it is readable and merely loses the comparison, so nothing is
    /// set aside for it.
    /// </summary>
    private static bool IsUnreadable(Copy copy) => copy is not (Copy.Good or Copy.Missing or Copy.DatedInTheFutureWithLessPlay);

    // Writes the copy at the path; returns the bytes written, or null for what is not a plain file.
    private static byte[]? Make(string path, Copy copy)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var good = TestSaves.Record(Lineage, SavedAt, GoodPlay);
        var json = SaveJson.Write(good);
        // Most faults are cut into the JSON of a good record, so that a single thing is wrong with
        // each. The fragments have to match what SaveJson.Write prints to the letter, since
        // Replace returns the text unchanged when it finds nothing.
        string? text = copy switch
        {
            Copy.Good => TestSaves.Format().Encrypt(good),
            Copy.EmptyObject => Cipher.Encrypt("{}"),
            Copy.OnlyIsNewFalse => Cipher.Encrypt("{\"IsNew\":false}"),
            Copy.WorldTimeOutOfRange => Cipher.Encrypt(json.Replace("\"WorldTime\":{\"Value\":0}", "\"WorldTime\":{\"Value\":1e300}")),
            Copy.WorldTimeNearLongRange => Cipher.Encrypt(json.Replace("\"WorldTime\":{\"Value\":0}", "\"WorldTime\":{\"Value\":-9.2e18}")),
            Copy.NegativeMoney => Cipher.Encrypt(json.Replace("\"Mantissa\":5500", "\"Mantissa\":-5500")),
            Copy.NoLineage => Cipher.Encrypt(json.Replace(Lineage, "")),
            Copy.NoVersion => Cipher.Encrypt(json.Replace("\"BundleVersionCode\":16,", "")),
            Copy.WrittenWithAnotherKey => new AesEncryption(new SaveSettings("Zq8w", "another-salt-0001", TestSaves.ShippedSettings.Vector)).Encrypt(json),
            Copy.DatedInTheFutureWithLessPlay => TestSaves.Format().Encrypt(
                TestSaves.Record(Lineage, DateTime.FromFileTimeUtc(SavedAt).AddYears(3).ToFileTimeUtc(), GoodPlay - 500)),
            _ => null,
        };
        if (text is not null)
        {
            Assert.NotEqual(json, text);
            var bytes = Encoding.UTF8.GetBytes(text);
            File.WriteAllBytes(path, bytes);
            return bytes;
        }
        switch (copy)
        {
            case Copy.AFolder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "keeps the folder from being replaced");
                break;
            case Copy.APipe:
                // Waiting for the command to end ensures that the pipe exists before the game
                // starts. Opening a pipe for reading normally blocks until a writer comes, so a
                // careless load would hang here.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case Copy.ALinkToDevZero:
                // Reading this device yields zero bytes without end, so a load that reads to the
                // end of the file would never finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
        return null;
    }

    /// <summary>
    /// Starts a command that ends at once and waits for it, so the id returned belonged to a real
    /// process that is no longer running.
    /// </summary>
    private static int DeadProcessId()
    {
        using var process = Process.Start(new ProcessStartInfo("true") { UseShellExecute = false })!;
        process.WaitForExit();
        return process.Id;
    }
}
