namespace Mirt.Saving;

/// <summary>
/// The game's save on this machine: a main file and a backup in the data folder, each holding the whole
/// record. Loading reconciles the two copies; the protected save never writes a record over a newer backup.
/// A file that is missing or cannot be read counts as holding a starting record, so loading never fails.
/// </summary>
public sealed class LocalSaveLoad<TRecord> where TRecord : class
{
    private const string _fileName = "saved.data.mirt";
    private const string _backupFileName = "saved.data_backup.mirt";

    private readonly FileSaveLoad _fileSaveLoad;
    private readonly ISaveFormat<TRecord> _format;
    private Task _backupCopy = Task.CompletedTask;

    public LocalSaveLoad(string dataFolder, ISaveFormat<TRecord> format)
    {
        _fileSaveLoad = new FileSaveLoad(dataFolder);
        _format = format;
    }

    /// <summary>
    /// The copy of the loaded record into the backup file that loading starts and does not wait for. It never
    /// fails: a copy that cannot be written is dropped. A protected save waits for it first.
    /// </summary>
    public Task BackupCopy => _backupCopy;

    /// <summary>Reads both files and returns the reconciled record.</summary>
    public TRecord Load() => GetData(TryRead(_fileName), TryRead(_backupFileName));

    /// <summary>Reads the main file, then the backup file, and returns the reconciled record.</summary>
    public async Task<TRecord> LoadAsync()
    {
        var stringData = await TryReadAsync(_fileName);
        var stringBackupData = await TryReadAsync(_backupFileName);
        return GetData(stringData, stringBackupData);
    }

    /// <summary>
    /// Chooses between the records of the main and the backup texts. The main record wins unless it is a
    /// starting record or an older save of the same game; when it wins over a backup of its own lineage or a
    /// starting backup, it is copied into the backup file in the background.
    /// </summary>
    public TRecord GetData(string? stringData, string? stringBackupData)
    {
        var main = Decrypt(stringData);
        var backup = Decrypt(stringBackupData);
        var mainStamp = _format.GetStamp(main);
        var backupStamp = _format.GetStamp(backup);

        if (backupStamp.IsNew)
        {
            StartBackupCopy(main);
            return main;
        }
        if (mainStamp.IsNew)
            return backup;
        if (!string.Equals(mainStamp.Guid, backupStamp.Guid, StringComparison.Ordinal))
            return main;
        if (mainStamp.DateSaved < backupStamp.DateSaved)
            return backup;

        StartBackupCopy(main);
        return main;
    }

    /// <summary>
    /// Writes the record to the main file and then to the backup, unless the backup holds a newer save (or
    /// the record is a starting record): then the record is dropped and the main file is restored from the
    /// backup. Write failures reach the caller.
    /// </summary>
    public void Save(TRecord data)
    {
        // A copy still running from loading would otherwise land over what this save writes to the backup.
        _backupCopy.Wait();

        var backup = Decrypt(TryRead(_backupFileName));
        var dataStamp = _format.GetStamp(data);
        var backupStamp = _format.GetStamp(backup);

        if (backupStamp.IsNew || (!dataStamp.IsNew && dataStamp.DateSaved >= backupStamp.DateSaved))
        {
            var text = Encrypt(data);
            _fileSaveLoad.Save(text, _fileName);
            _fileSaveLoad.Save(text, _backupFileName);
        }
        else
        {
            _fileSaveLoad.Save(Encrypt(backup), _fileName);
        }
    }

    /// <summary>Writes the record to the main file only; the backup is left as it is.</summary>
    public Task SaveAsync(TRecord data) => _fileSaveLoad.SaveAsync(Encrypt(data), _fileName);

    /// <summary>The record held in a file's text, or a starting record when there is none or it is unreadable.</summary>
    public TRecord Decrypt(string? text) => _format.Decrypt(text);

    public string Encrypt(TRecord record) => _format.Encrypt(record);

    private void StartBackupCopy(TRecord record)
    {
        var text = Encrypt(record);
        _backupCopy = _backupCopy.ContinueWith(
            _ => CopyToBackup(text), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void CopyToBackup(string text)
    {
        try
        {
            _fileSaveLoad.Save(text, _backupFileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next protected save writes the backup again.
        }
    }

    // A file that exists but cannot be read (locked, no permission, a folder in its place) is as good as missing.
    private string? TryRead(string fileName)
    {
        try
        {
            return _fileSaveLoad.Load(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private async Task<string?> TryReadAsync(string fileName)
    {
        try
        {
            return await _fileSaveLoad.LoadAsync(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
