/*
 * Checks how LocalSaveLoad keeps a main file and a backup of one save. A load chooses between the
 * two copies and may bring the backup up to date through the BackupCopy task, which must be
 * awaited before the backup is inspected. Save compares its record with the backup and lets the
 * better one end up in both files, whereas SaveAsync writes the main file alone. Copies that
 * cannot be read are renamed aside. The tests plant files with Write, call the store and look at
 * the result with Read.
 */
using Mirt.Saving;

namespace Mirt.Tests.Saving;

public sealed class LocalSaveLoadTests : IDisposable
{
    private const string MainFile = "saved.data.mirt";
    private const string BackupFile = "saved.data_backup.mirt";
    /// <summary>
    /// Only the difference between the two identifiers matters: records that carry different ones
    /// belong to different games and are not compared by age on load.
    /// </summary>
    private const string Lineage = "7d1c0f0e-4a53-4f4e-9d0b-1b9a6f0c2e11";
    private const string OtherLineage = "0b8e2d44-91c7-4a2e-8f3d-5c6a7b8e9f00";
    /// <summary>
    /// Has no separator, so TestRecordFormat finds one part where it needs five and reports it as
    /// unreadable.
    /// </summary>
    private const string Damaged = "#damaged#";

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases do not share a folder
    /// or a store.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly TestRecordFormat _format = new();
    private readonly LocalSaveLoad<TestRecord> _store;

    public LocalSaveLoadTests()
    {
        _store = new LocalSaveLoad<TestRecord>(_folder.Path, _format);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With playTime left at 0 on both sides the copies tie on play time, which leaves the date to
    /// decide.
    /// </summary>
    private static TestRecord Saved(string payload, long dateSaved, string guid = Lineage, long playTime = 0) =>
        new(false, guid, dateSaved, payload, playTime);

    /// <summary>
    /// Marked as new, which makes it lose to a played record: as the main file it gives way to the
    /// backup, although its identifier differs too.
    /// </summary>
    private static TestRecord Starting(string payload) => new(true, OtherLineage, 50, payload);

    /// <summary>
    /// Within one game the longer play time wins and the date only breaks a tie: 60 played and
    /// dated 100 beats 50 played and dated 900. Equal stamps keep the main copy. When the main file
    /// belongs to another game it is loaded although the backup is later, and that backup is left
    /// as it was instead of being overwritten.
    /// </summary>
    public static TheoryData<string, TestRecord?, TestRecord?, string, string?> Reconciliation => new()
    {
        // case, main file, backup file, payload loaded, payload of the backup file afterwards (null: no file)
        { "no files", null, null, TestRecordFormat.StartingPayload, TestRecordFormat.StartingPayload },
        { "main missing", null, Saved("backup", 100), "backup", "backup" },
        { "backup missing", Saved("main", 100), null, "main", "main" },
        { "backup is a starting record", Saved("main", 100), Starting("backup"), "main", "main" },
        { "main is a starting record", Starting("main"), Saved("backup", 100), "backup", "backup" },
        { "same game, main later", Saved("main", 200), Saved("backup", 100), "main", "main" },
        { "same game, same moment", Saved("main", 100), Saved("backup", 100), "main", "main" },
        { "same game, backup later", Saved("main", 100), Saved("backup", 200), "backup", "backup" },
        { "other game in main, backup later", Saved("main", 100, OtherLineage), Saved("backup", 200), "main", "backup" },
        { "same game, main played longer but dated earlier", Saved("main", 100, playTime: 60), Saved("backup", 900, playTime: 50), "main", "main" },
        { "same game, backup played longer but dated earlier", Saved("main", 900, playTime: 50), Saved("backup", 100, playTime: 60), "backup", "backup" },
    };

    [Theory]
    [MemberData(nameof(Reconciliation))]
    public async Task LoadReconcilesMainAndBackup(string name, TestRecord? main, TestRecord? backup, string loaded, string? backupAfter)
    {
        _ = name;
        // Both ways of loading must give the same result. The files are planted again in each pass
        // because the first load may have changed the backup.
        foreach (var useAsync in new[] { false, true })
        {
            Write(MainFile, main);
            Write(BackupFile, backup);

            var record = useAsync ? await _store.LoadAsync() : _store.Load();
            // The load can return while the copy is still being written; reading earlier could
            // find the old backup, and the next pass could collide with the copy.
            await _store.BackupCopy;

            Assert.Equal(loaded, record.Payload);
            Assert.Equal(backupAfter, Read(BackupFile)?.Payload);
            // A starting record gets a random identifier, so comparing the whole record proves
            // that the backup holds the very one that was returned, not a second new one.
            if (backupAfter == TestRecordFormat.StartingPayload)
                Assert.Equal(record, Read(BackupFile));
            // Loading leaves the main file alone even when the backup was chosen; a missing one
            // stays missing.
            Assert.Equal(main, Read(MainFile));
        }
    }

    [Fact]
    public async Task DamagedCopyCountsAsMissing()
    {
        File.WriteAllText(_folder.File(MainFile), Damaged);
        Write(BackupFile, Saved("backup", 100));
        Assert.Equal("backup", _store.Load().Payload);

        Write(MainFile, Saved("main", 100));
        File.WriteAllText(_folder.File(BackupFile), Damaged);
        Assert.Equal("main", _store.Load().Payload);
        await _store.BackupCopy;
        // The damaged backup has been rebuilt from the main copy.
        Assert.Equal("main", Read(BackupFile)?.Payload);
    }

    [Fact]
    public async Task AFolderInAFilesPlaceIsMovedAsideAndTheOtherCopyLoads()
    {
        Directory.CreateDirectory(_folder.File(MainFile));
        Write(BackupFile, Saved("backup", 100));
        Assert.Equal("backup", _store.Load().Payload);
        // The folder is renamed, not deleted, so whatever it holds is kept.
        Assert.True(Directory.Exists(_folder.File(MainFile + ".unreadable-1")));
        Assert.False(Directory.Exists(_folder.File(MainFile)));

        Directory.CreateDirectory(_folder.File(MainFile));
        Assert.Equal("backup", (await _store.LoadAsync()).Payload);
        // The number counts up because the name ending in 1 is still taken by the first folder.
        Assert.True(Directory.Exists(_folder.File(MainFile + ".unreadable-2")));
    }

    /// <summary>
    /// As in loading, play time goes before date: 51 played beats 50 even with the clock set back
    /// from 900 to 100. A tie goes to the record being saved. Where the backup wins, it is also
    /// written to the main file, so the rejected record ends up in neither.
    /// </summary>
    public static TheoryData<string, TestRecord?, TestRecord, string, string> ProtectedSave => new()
    {
        // case, backup file, record saved, payload of the main file afterwards, payload of the backup file afterwards
        { "no backup", null, Saved("data", 100), "data", "data" },
        { "starting backup", Starting("backup"), Saved("data", 100), "data", "data" },
        { "newer than backup", Saved("backup", 100), Saved("data", 200), "data", "data" },
        { "as old as backup", Saved("backup", 100), Saved("data", 100), "data", "data" },
        { "other game, newer", Saved("backup", 100), Saved("data", 200, OtherLineage), "data", "data" },
        { "older than backup", Saved("backup", 200), Saved("data", 100), "backup", "backup" },
        { "starting record over a backup", Saved("backup", 100), Starting("data"), "backup", "backup" },
        { "starting record, no backup", null, Starting("data"), "data", "data" },
        { "more play, the clock set back", Saved("backup", 900, playTime: 50), Saved("data", 100, playTime: 51), "data", "data" },
        { "less play, the clock ahead", Saved("backup", 100, playTime: 51), Saved("data", 900, playTime: 50), "backup", "backup" },
    };

    [Theory]
    [MemberData(nameof(ProtectedSave))]
    public void SaveNeverWritesOverANewerBackup(string name, TestRecord? backup, TestRecord data, string mainAfter, string backupAfter)
    {
        _ = name;
        // Its own payload differs from both expected ones, so a save that left the main file
        // untouched would fail.
        Write(MainFile, Saved("old main", 1));
        Write(BackupFile, backup);

        _store.Save(data);

        Assert.Equal(mainAfter, Read(MainFile)?.Payload);
        Assert.Equal(backupAfter, Read(BackupFile)?.Payload);
        // The payload alone would not reveal a rewritten stamp, so the surviving backup is
        // compared whole.
        if (backupAfter == "backup")
            Assert.Equal(backup, Read(BackupFile));
    }

    [Fact]
    public void DamagedBackupIsReplacedBySave()
    {
        File.WriteAllText(_folder.File(BackupFile), Damaged);

        _store.Save(Saved("data", 100));

        Assert.Equal("data", Read(MainFile)?.Payload);
        Assert.Equal("data", Read(BackupFile)?.Payload);
    }

    [Fact]
    public void SaveRightAfterLoadingIsNotOverwrittenByTheBackgroundCopy()
    {
        // The load starts a background copy of the newer main record, and Save follows without
        // waiting for it. Repeating gives an unlucky timing more chances to appear, and the
        // changing dates keep a leftover from an earlier round from passing as the right result.
        for (var i = 0; i < 20; i++)
        {
            Write(MainFile, Saved("loaded", 100 + i));
            Write(BackupFile, Saved("old", 10));

            _store.Load();
            _store.Save(Saved("saved", 1000 + i));

            Assert.Equal(Saved("saved", 1000 + i), Read(BackupFile));
        }
    }

    [Fact]
    public async Task SaveAsyncWritesOnlyTheMainFile()
    {
        // Dated later than the record below, so the protected Save would have kept this one;
        // SaveAsync makes no such comparison.
        Write(BackupFile, Saved("backup", 500));

        await _store.SaveAsync(Saved("data", 100));

        Assert.Equal(Saved("data", 100), Read(MainFile));
        Assert.Equal(Saved("backup", 500), Read(BackupFile));
    }

    [Fact]
    public void WriteFailureOfTheProtectedSaveReachesTheCaller()
    {
        // A folder under the main file's name makes the write fail.
        Directory.CreateDirectory(_folder.File(MainFile));

        Assert.ThrowsAny<IOException>(() => _store.Save(Saved("data", 100)));
    }

    [Fact]
    public void AProtectedSaveWritesTheBackupWhenTheMainFileCannotBeWritten()
    {
        Write(BackupFile, Saved("backup", 100));
        Directory.CreateDirectory(_folder.File(MainFile));
        File.WriteAllText(_folder.File(MainFile + "/inside"), "keeps the folder from being replaced");

        var failure = Assert.ThrowsAny<IOException>(() => _store.Save(Saved("data", 200)));

        // The message names only the file that failed. The backup is written despite the failure,
        // so the new progress survives in one place.
        Assert.Contains(MainFile, failure.Message);
        Assert.DoesNotContain(BackupFile, failure.Message);
        Assert.Equal(Saved("data", 200), Read(BackupFile));
    }

    /// <summary>
    /// They fail at different points: the first and last have no separators, while the second has
    /// the right five parts but text where the date must be a number.
    /// </summary>
    public static TheoryData<string> UnreadableContents => new() { Damaged, "True|guid|not a date|x|0", "\u0000\u0001" };

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public async Task AnUnreadableCopyIsMovedAsideBeforeAnythingIsWrittenOverIt(string content)
    {
        File.WriteAllText(_folder.File(MainFile), content);
        File.WriteAllText(_folder.File(BackupFile), content);

        var record = _store.Load();
        await _store.BackupCopy;
        _store.Save(Saved("new play", 100));

        Assert.Equal(TestRecordFormat.StartingPayload, record.Payload);
        // Each file has its own numbering, and the text set aside is unchanged, so it could still
        // be recovered by hand.
        Assert.Equal(content, File.ReadAllText(_folder.File(MainFile + ".unreadable-1")));
        Assert.Equal(content, File.ReadAllText(_folder.File(BackupFile + ".unreadable-1")));
        Assert.Equal("new play", Read(MainFile)?.Payload);
    }

    [Fact]
    public void ABackupDamagedWhilePlayingIsMovedAsideByTheProtectedSave()
    {
        _store.Save(Saved("first", 100));
        // Damaged between two saves with no load in between, so Save itself has to notice it and
        // move it aside.
        File.WriteAllText(_folder.File(BackupFile), Damaged);

        _store.Save(Saved("second", 200));

        Assert.Equal(Damaged, File.ReadAllText(_folder.File(BackupFile + ".unreadable-1")));
        Assert.Equal("second", Read(BackupFile)?.Payload);
    }

    [SkippableFact]
    public async Task APipeOrAnEndlessDeviceInPlaceOfASaveIsUnreadableAndDoesNotHoldTheLoad()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Pipes and /dev/zero as Linux has them.");
        Write(BackupFile, Saved("backup", 100));
        MakeFifo(_folder.File(MainFile));

        // Opening a pipe that has no writer can block for good. Running the load on another thread
        // with a time limit turns such a hang into a failed test.
        var fromPipe = await Task.Run(_store.Load).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal("backup", fromPipe.Payload);

        File.Delete(_folder.File(BackupFile));
        // Relies on the first load having moved the pipe away, since writing to a pipe would wait
        // for a reader.
        Write(MainFile, Saved("main", 100));
        // This device never reaches an end, so a load that simply read the whole file would not
        // return.
        File.CreateSymbolicLink(_folder.File(BackupFile), "/dev/zero");
        Assert.Equal("main", _store.Load().Payload);
        await _store.BackupCopy;
        Assert.Equal("main", Read(BackupFile)?.Payload);
        // The link itself was renamed and still points to the device; its endless content was not
        // copied.
        Assert.Equal("/dev/zero", new FileInfo(_folder.File(BackupFile + ".unreadable-1")).LinkTarget);
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        // ExitCode can be read only once the process has ended.
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private void Write(string fileName, TestRecord? record)
    {
        var path = _folder.File(fileName);
        // File.Delete accepts a missing file, so this also works when nothing was planted before.
        if (record is null)
            File.Delete(path);
        else
            File.WriteAllText(path, _format.Encrypt(record));
    }

    private TestRecord? Read(string fileName)
    {
        var path = _folder.File(fileName);
        // Null means only that there is no file. Unreadable content comes back from Decrypt as a
        // new starting record.
        return File.Exists(path) ? _format.Decrypt(File.ReadAllText(path)) : null;
    }
}
