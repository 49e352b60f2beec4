/*
 * Follows the main and backup files through first start, conversion, saving and loading, using a
 * real folder for each test. Save writes both files, SaveAsync only the main one, and loading
 * picks a record and then refreshes the backup in the background. Tests therefore await BackupCopy
 * after a load before they read the backup or let Dispose remove the folder. Records are compared
 * as JSON text, which covers all their serialised fields.
 */
using Game.Core.Saving;
using Game.Tests.Fixtures;

namespace Game.Tests.Core.Saving;

/// <summary>The local store with the game's own records and cipher, on real files.</summary>
public sealed class LocalSaveStoreTests : IDisposable
{
    private const string Lineage = "2c9d7e61-0f4a-4b3c-9e8d-7a6b5c4d3e2f";

    private readonly TempFolder _folder = new();
    private readonly AesEncryption _encryption = new(TestSaves.ShippedSettings);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task FirstStartBeginsANewGameAndKeepsItInTheBackup()
    {
        var store = TestSaves.Store(_folder.Path);

        var record = store.Load();
        await store.BackupCopy;

        Assert.True(record.IsNew);
        Assert.True(record.SystemInfo.IsNew);
        Assert.Equal(TestSaves.Now.ToFileTimeUtc(), record.SystemInfo.DateSaved);
        // Loading never creates the main file; until the first save, the new game exists only in
        // the backup.
        Assert.False(File.Exists(_folder.File(TestSaves.MainFile)));
        Assert.Equal(SaveJson.Write(record), ReadJson(TestSaves.BackupFile));
    }

    [Fact]
    public async Task OldVersionInTheMainFileLoadsConvertedAndTheBackupGetsVersion16()
    {
        File.WriteAllText(_folder.File(TestSaves.MainFile), SaveFixtures.Read("version14.mirt"));
        var store = TestSaves.Store(_folder.Path);

        var record = await store.LoadAsync();
        await store.BackupCopy;

        // Reading and rewriting the fixture gives it the same formatting as the written records,
        // so only its content is compared.
        var expected = SaveJson.Write(SaveJson.Read(SaveFixtures.Read("version14.converted.json")));
        Assert.Equal(expected, SaveJson.Write(record));
        Assert.Equal(expected, ReadJson(TestSaves.BackupFile));
        // The main file keeps its old text after the conversion, and only a later save replaces
        // it.
        Assert.Equal(SaveFixtures.Read("version14.mirt"), File.ReadAllText(_folder.File(TestSaves.MainFile)));
    }

    [Fact]
    public async Task SavedRecordIsOneLineOfBase64AndLoadsBack()
    {
        var store = TestSaves.Store(_folder.Path);
        var record = TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: 42);

        store.Save(record);

        var text = File.ReadAllText(_folder.File(TestSaves.MainFile));
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", text);
        // One Save must leave the same text in both files.
        Assert.Equal(text, File.ReadAllText(_folder.File(TestSaves.BackupFile)));
        // A second store has nothing in memory, so the record has to come from the files.
        var reopened = TestSaves.Store(_folder.Path);
        Assert.Equal(SaveJson.Write(record), SaveJson.Write(reopened.Load()));
        await reopened.BackupCopy;
    }

    /// <summary>
    /// The play times are equal, so the save moment alone tells the records apart. The earlier
    /// record is refused, and the later one, which by then survives only in the backup, is copied
    /// over the damaged main file.
    /// </summary>
    [Fact]
    public void SaveWithTheClockSetBackRestoresTheMainFileFromTheBackup()
    {
        var store = TestSaves.Store(_folder.Path);
        var later = TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: 10);
        var earlier = TestSaves.Record(Lineage, dateSaved: 133860000000000000, totalPlayTime: 10);
        store.Save(later);
        File.WriteAllText(_folder.File(TestSaves.MainFile), "damaged");

        store.Save(earlier);

        Assert.Equal(SaveJson.Write(later), ReadJson(TestSaves.MainFile));
        Assert.Equal(SaveJson.Write(later), ReadJson(TestSaves.BackupFile));
    }

    /// <summary>
    /// SaveAsync leaves the backup at the older record, so the two files differ on purpose here.
    /// The next load has to choose the later one, or the progress since the last full save would be
    /// lost.
    /// </summary>
    [Fact]
    public async Task PeriodicSaveWinsOverTheOlderBackupOnTheNextLoad()
    {
        var store = TestSaves.Store(_folder.Path);
        var suspended = TestSaves.Record(Lineage, dateSaved: 133860000000000000, totalPlayTime: 1);
        var periodic = TestSaves.Record(Lineage, dateSaved: 133870000000000000, totalPlayTime: 2);
        store.Save(suspended);

        await store.SaveAsync(periodic);

        Assert.Equal(SaveJson.Write(suspended), ReadJson(TestSaves.BackupFile));
        var reopened = TestSaves.Store(_folder.Path);
        Assert.Equal(SaveJson.Write(periodic), SaveJson.Write(await reopened.LoadAsync()));
        await reopened.BackupCopy;
    }

    /// <summary>
    /// Decrypt gives null for unreadable text, so a damaged file makes the comparison in the test
    /// fail instead of throwing here.
    /// </summary>
    private string ReadJson(string fileName) => _encryption.Decrypt(File.ReadAllText(_folder.File(fileName)))!;
}
