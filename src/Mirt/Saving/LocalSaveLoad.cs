using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using Engine.Diagnostics;
using Engine.Stores;

namespace Mirt.Saving;

/// <summary>
/// The game's save on this machine: a main file and a backup in the data folder, each holding the whole
/// record. Loading reconciles the two copies; the protected save never writes a record over a newer backup.
/// A file that is missing or cannot be read counts as holding a starting record, so loading never fails; a file
/// that exists but cannot be read is first moved aside under <see cref="UnreadableMarker"/>, so that nothing the
/// game writes later lands on it (a save written with other cipher settings stays there to be recovered).
/// </summary>
public sealed class LocalSaveLoad<TRecord> where TRecord : class
{
    /// <summary>Put after the file name of a copy moved aside, followed by a number.</summary>
    public const string UnreadableMarker = ".unreadable-";

    private const string _fileName = "saved.data.mirt";
    private const string _backupFileName = "saved.data_backup.mirt";

    private readonly FileSaveLoad _fileSaveLoad;
    private readonly ISaveFormat<TRecord> _format;
    private readonly ConcurrentBag<ArrayBufferWriter<byte>> _buffers = new();
    private readonly object _backupGate = new();
    private readonly object _saveGate = new();
    private byte[] _backupReadBuffer = [];
    private Task _backupCopy = Task.CompletedTask;
    // The backup as this store last wrote or read it, so that a protected save need not decrypt it again.
    private byte[] _knownBackup = [];
    private int _knownBackupLength;
    private SaveStamp? _knownBackupStamp;

    public LocalSaveLoad(string dataFolder, ISaveFormat<TRecord> format)
    {
        _fileSaveLoad = new FileSaveLoad(dataFolder);
        _format = format;
    }

    public string MainPath => _fileSaveLoad.GetPath(_fileName);

    public string BackupPath => _fileSaveLoad.GetPath(_backupFileName);

    /// <summary>
    /// The copy of the loaded record into the backup file that loading starts and does not wait for. It never
    /// fails: a copy that cannot be written is dropped. A protected save waits for it first.
    /// </summary>
    public Task BackupCopy => _backupCopy;

    /// <summary>Reads both files and returns the reconciled record; unreadable files are moved aside first.</summary>
    public TRecord Load()
    {
        var main = Read(_fileName, null);
        // After a protected save both files hold the same bytes: one decryption serves both.
        var backup = Read(_backupFileName, main);
        Report(main, backup);
        return Reconcile(main, backup);
    }

    /// <summary>The same as <see cref="Load"/>, off the calling thread.</summary>
    public Task<TRecord> LoadAsync() => Task.Run(Load);

    /// <summary>
    /// Chooses between the records of the main and the backup texts. The main record wins unless it is a
    /// starting record or an older save of the same game; when it wins over a backup of its own lineage or a
    /// starting backup, it is copied into the backup file in the background.
    /// </summary>
    public TRecord GetData(string? stringData, string? stringBackupData) =>
        Reconcile(FromText(_fileName, stringData), FromText(_backupFileName, stringBackupData));

    /// <summary>
    /// Writes the record to the main file and then to the backup, unless the backup holds a newer save (or
    /// the record is a starting record): then the record is dropped and the main file is restored from the
    /// backup. Each file is written even when the other one fails; the failures then reach the caller together.
    /// </summary>
    /// <exception cref="IOException">A file could not be written; the message names each one.</exception>
    public void Save(TRecord data)
    {
        lock (_saveGate)
            SaveProtected(data);
    }

    private void SaveProtected(TRecord data)
    {
        // A copy still running from loading would otherwise land over what this save writes to the backup.
        _backupCopy.Wait();

        var dataStamp = _format.GetStamp(data);
        var (backupContent, backupStamp) = ReadBackupForSave();
        if (backupStamp is not { } kept || (!dataStamp.IsNew && !dataStamp.IsOlderThan(kept)))
        {
            var buffer = Rent();
            try
            {
                _format.Encrypt(data, buffer);
                var failures = new List<Exception>();
                TryWrite(buffer.WrittenSpan, _fileName, failures);
                if (TryWrite(buffer.WrittenSpan, _backupFileName, failures))
                    Remember(buffer.WrittenSpan, dataStamp);
                if (failures.Count > 0)
                    throw new IOException(string.Join(" ", failures.Select(e => e.Message)), failures[0]);
            }
            finally
            {
                Return(buffer);
            }
            return;
        }

        Log.Warning(dataStamp.IsNew
            ? $"A new game's record was not saved over the played game in '{BackupPath}'; the main save is restored from it."
            : $"The save (play time {dataStamp.TotalPlayTime} s) was not written: the backup '{BackupPath}' holds a later save " +
              $"(play time {kept.TotalPlayTime} s); the main save is restored from it.");
        _fileSaveLoad.Save(backupContent.Span, _fileName);
    }

    /// <summary>Writes the record to the main file only; the backup is left as it is.</summary>
    public Task SaveAsync(TRecord data)
    {
        var buffer = Rent();
        try
        {
            _format.Encrypt(data, buffer);
            _fileSaveLoad.Save(buffer.WrittenSpan, _fileName);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
        finally
        {
            Return(buffer);
        }
    }

    /// <summary>The record held in a file's text, or a starting record when there is none or it is unreadable.</summary>
    public TRecord Decrypt(string? text) =>
        text is not null && _format.TryDecrypt(text, out var record, out _) ? record : _format.NewRecord();

    public string Encrypt(TRecord record)
    {
        var buffer = Rent();
        try
        {
            _format.Encrypt(record, buffer);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
        finally
        {
            Return(buffer);
        }
    }

    private TRecord Reconcile(Copy main, Copy backup)
    {
        var mainRecord = main.Record ?? _format.NewRecord();
        var backupRecord = backup.Record ?? _format.NewRecord();
        var mainStamp = _format.GetStamp(mainRecord);
        var backupStamp = _format.GetStamp(backupRecord);

        if (backupStamp.IsNew)
        {
            StartBackupCopy(mainRecord, mainStamp, main, backup);
            return mainRecord;
        }
        if (mainStamp.IsNew)
            return backupRecord;
        if (!mainStamp.IsSameLineage(backupStamp))
            return mainRecord;
        if (mainStamp.IsOlderThan(backupStamp))
        {
            Log.Warning($"The backup save '{BackupPath}' (play time {backupStamp.TotalPlayTime} s) is later than the main save " +
                        $"(play time {mainStamp.TotalPlayTime} s); the game goes on from the backup.");
            return backupRecord;
        }

        StartBackupCopy(mainRecord, mainStamp, main, backup);
        return mainRecord;
    }

    // One warning per unreadable copy, saying what is used instead.
    private void Report(Copy main, Copy backup)
    {
        if (main.Problem is not null)
            Log.Warning($"The save '{main.Path}' cannot be read: {main.Problem}.{Aside(main)} " +
                        (backup.Record is not null ? "The backup save is used." : "A new game is started."));
        if (backup.Problem is not null)
            Log.Warning($"The backup save '{backup.Path}' cannot be read: {backup.Problem}.{Aside(backup)} " +
                        (main.Record is not null ? "The main save is used." : "A new game is started."));
    }

    private static string Aside(Copy copy) => copy.AsidePath is { } aside ? $" It is kept as '{aside}'." : "";

    private Copy Read(string fileName, Copy? same)
    {
        var path = _fileSaveLoad.GetPath(fileName);
        byte[]? content;
        try
        {
            content = _fileSaveLoad.LoadBytes(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Copy(path, null, null, e.Message, MoveAside(fileName));
        }
        if (content is null)
            return new Copy(path, null, null, null, null);
        // An empty file holds nothing worth keeping: it reads as missing.
        if (content.Length == 0)
            return new Copy(path, content, null, null, null);
        var copy = same is { Content: { } sameContent, Problem: null } && sameContent.AsSpan().SequenceEqual(content)
            ? same with { Path = path }
            : FromText(fileName, Encoding.UTF8.GetString(content)) with { Content = content };
        if (copy.Problem is not null)
            return copy with { AsidePath = MoveAside(fileName) };
        if (fileName == _backupFileName)
            Remember(content, _format.GetStamp(copy.Record!));
        return copy;
    }

    private Copy FromText(string fileName, string? text)
    {
        var path = _fileSaveLoad.GetPath(fileName);
        if (string.IsNullOrEmpty(text))
            return new Copy(path, null, null, null, null);
        return _format.TryDecrypt(text, out var record, out var problem)
            ? new Copy(path, null, record, null, null)
            : new Copy(path, null, null, problem, null);
    }

    // The backup as the protected save needs it: its content and stamp, or no stamp when there is no readable one.
    private (ReadOnlyMemory<byte> Content, SaveStamp? Stamp) ReadBackupForSave()
    {
        int length;
        try
        {
            length = _fileSaveLoad.LoadInto(_backupFileName, ref _backupReadBuffer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            WarnUnreadableBackup(e.Message);
            return (null, null);
        }
        if (length <= 0)
            return (null, null);
        var content = _backupReadBuffer.AsMemory(0, length);
        lock (_backupGate)
        {
            if (_knownBackupStamp is { } known && _knownBackup.AsSpan(0, _knownBackupLength).SequenceEqual(content.Span))
                return (content, known.IsNew ? null : known);
        }
        if (!_format.TryDecrypt(Encoding.UTF8.GetString(content.Span), out var backup, out var problem))
        {
            WarnUnreadableBackup(problem);
            return (null, null);
        }
        var stamp = _format.GetStamp(backup);
        Remember(content.Span, stamp);
        return (content, stamp.IsNew ? null : stamp);
    }

    private void WarnUnreadableBackup(string problem)
    {
        var aside = MoveAside(_backupFileName);
        Log.Warning($"The backup save '{BackupPath}' cannot be read: {problem}." +
                    (aside is null ? "" : $" It is kept as '{aside}'.") + " The save is written over it.");
    }

    private void Remember(ReadOnlySpan<byte> content, SaveStamp stamp)
    {
        lock (_backupGate)
        {
            if (_knownBackup.Length < content.Length)
                _knownBackup = new byte[content.Length * 2];
            content.CopyTo(_knownBackup);
            _knownBackupLength = content.Length;
            _knownBackupStamp = stamp;
        }
    }

    // Renames an unreadable file to the first free "<name>.unreadable-<n>"; null when it cannot be moved (then it
    // is gone already, or the folder refuses, and the write that follows fails in the same way).
    private string? MoveAside(string fileName)
    {
        var path = _fileSaveLoad.GetPath(fileName);
        for (var number = 1; number < 10_000; number++)
        {
            var aside = path + UnreadableMarker + number;
            if (File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget is not null)
                continue;
            try
            {
                if (Directory.Exists(path))
                    Directory.Move(path, aside);
                else
                    File.Move(path, aside);
                return aside;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!File.Exists(path) && !Directory.Exists(path))
                    return null;
                if (!File.Exists(aside) && !Directory.Exists(aside))
                {
                    Log.Warning($"The unreadable save '{path}' could not be moved aside: {e.Message}");
                    return null;
                }
            }
        }
        return null;
    }

    private void StartBackupCopy(TRecord record, SaveStamp stamp, Copy main, Copy backup)
    {
        // The backup holds the main file's very bytes already.
        if (main.Content is { Length: > 0 } mainContent && backup.Content is { } backupContent
            && mainContent.AsSpan().SequenceEqual(backupContent))
            return;
        var buffer = new ArrayBufferWriter<byte>();
        _format.Encrypt(record, buffer);
        var content = buffer.WrittenMemory;
        // A record read from the main file is on the disk there already (converted, perhaps, but converted again
        // at the next load): the backup copy need not wait for the disk, as losing it loses nothing.
        var isCopy = main.Record is not null;
        _backupCopy = _backupCopy.ContinueWith(
            _ => CopyToBackup(content, stamp, isCopy), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private void CopyToBackup(ReadOnlyMemory<byte> content, SaveStamp stamp, bool isCopy)
    {
        try
        {
            if (isCopy)
                _fileSaveLoad.SaveCopy(content.Span, _backupFileName);
            else
                _fileSaveLoad.Save(content.Span, _backupFileName);
            Remember(content.Span, stamp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next protected save writes the backup again.
        }
    }

    private bool TryWrite(ReadOnlySpan<byte> content, string fileName, List<Exception> failures)
    {
        try
        {
            _fileSaveLoad.Save(content, fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failures.Add(new IOException($"'{_fileSaveLoad.GetPath(fileName)}' could not be written ({e.Message}).", e));
            return false;
        }
    }

    private ArrayBufferWriter<byte> Rent()
    {
        if (_buffers.TryTake(out var buffer))
        {
            buffer.ResetWrittenCount();
            return buffer;
        }
        return new ArrayBufferWriter<byte>(64 * 1024);
    }

    private void Return(ArrayBufferWriter<byte> buffer) => _buffers.Add(buffer);

    /// <summary>One copy as read: its record, or why it is unreadable and where it was moved.</summary>
    private sealed record Copy(string Path, byte[]? Content, TRecord? Record, string? Problem, string? AsidePath);
}
