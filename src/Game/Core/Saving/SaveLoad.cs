using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Routines;
using Engine.Stores;
using Game.Core.Data;
using Mirt.Common;
using Mirt.GooglePlay;
using Mirt.Saving;

namespace Game.Core.Saving;

/// <summary>
/// Loads the saved game once at start-up, choosing between the local files and the cloud copy, and writes every
/// save to the local files first and then to the cloud. The local files are the authority while playing; the
/// cloud copy is consulted only when the game starts.
/// </summary>
public sealed class SaveLoad : Singleton<SaveLoad>
{
    private const int _maxSignInWaits = 5;
    private const float _signInWaitSeconds = 1f;
    // A games service that never answers must not keep the game from starting.
    private const double _cloudLoadTimeoutSeconds = 10;
    // How long a save waits for a periodic write still on its way to the disk.
    private static readonly TimeSpan _pendingWriteWait = TimeSpan.FromSeconds(2);

    private GameInfo? _gameInfo;
    private GooglePlayServices? _googlePlayServices;
    private LocalSaveLoad<GameInfoStateData>? _localSaveLoad;
    private ICloudSaveLoad _cloudSaveLoad = new EmptyCloudSaveLoad();
    private (SaveLoadState State, string Data)? _cloudAnswer;
    private Task _localWrite = Task.CompletedTask;
    private int _saveNumber;

    /// <summary>The state root the loaded game is handed to; the scene may set it before this is created.</summary>
    public GameInfo? GameInfo
    {
        get => _gameInfo;
        set => _gameInfo = value;
    }

    /// <summary>Where the cloud copy comes from; the scene may set it before this is created.</summary>
    public GooglePlayServices? GooglePlayServices
    {
        get => _googlePlayServices;
        set => _googlePlayServices = value;
    }

    private LocalSaveLoad<GameInfoStateData> Local =>
        _localSaveLoad ?? throw new InvalidOperationException("The save store is made when SaveLoad is created.");

    /// <summary>Reads the local files at once (start-up reads them asynchronously instead).</summary>
    public GameInfoStateData Load() => Local.Load();

    /// <summary>
    /// The protected save of both local files, then the cloud copy, which is sent even when a local file could not be
    /// written. Local write failures reach the caller afterwards.
    /// </summary>
    public void Save(GameInfoStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var json = SaveJson.Write(data);
        _saveNumber++;
        // A periodic write still running could otherwise fail against this one; its failure is its own saver's to report.
        Task.WaitAny([_localWrite], _pendingWriteWait);
        try
        {
            Local.Save(data);
        }
        finally
        {
            _cloudSaveLoad.Save(json);
        }
    }

    /// <summary>Writes the main local file without blocking, then the cloud copy. Write failures fault the task.</summary>
    public async Task SaveAsync(GameInfoStateData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var json = SaveJson.Write(data);
        var number = ++_saveNumber;
        var local = Local;
        // Encrypting the record and flushing the file to the disk would stall the frame, so both run off it.
        var write = Task.Run(() => local.SaveAsync(data));
        // A protected save waits for the write itself, which a headless run answers only before its next frame.
        _localWrite = write;
        await AwaitedWork.Track(write);
        // A save made meanwhile has already sent a newer record to the cloud.
        if (number == _saveNumber)
            _cloudSaveLoad.Save(json);
    }

    /// <summary>
    /// Which record the game starts from. The cloud copy is taken only when it was read and holds a played game:
    /// of the same lineage it must be strictly later (more play time, or as much and a later save moment), of
    /// another lineage it must have strictly more play time.
    /// </summary>
    public static GameInfoStateData Choose(GameInfoStateData local, SaveLoadState cloudState, GameInfoStateData cloud)
    {
        ArgumentNullException.ThrowIfNull(local);
        ArgumentNullException.ThrowIfNull(cloud);
        if (cloud.IsNew || cloudState != SaveLoadState.Success)
            return local;
        var localStamp = Stamp(local);
        var cloudStamp = Stamp(cloud);
        if (localStamp.IsSameLineage(cloudStamp))
        {
            if (localStamp.IsOlderThan(cloudStamp))
            {
                Log.Info($"The cloud copy (play time {cloudStamp.TotalPlayTime} s) is later than the local save " +
                         $"(play time {localStamp.TotalPlayTime} s); the game goes on from the cloud copy.");
                return cloud;
            }
            if (cloudStamp.DateSaved > localStamp.DateSaved)
                Log.Warning($"The cloud copy carries a later save moment but less play ({cloudStamp.TotalPlayTime} s against " +
                            $"{localStamp.TotalPlayTime} s); the local save is kept.");
            return local;
        }
        if (cloudStamp.TotalPlayTime > localStamp.TotalPlayTime)
        {
            Log.Info($"The cloud copy holds another game with more play ({cloudStamp.TotalPlayTime} s against " +
                     $"{localStamp.TotalPlayTime} s); the game goes on from the cloud copy.");
            return cloud;
        }
        return local;
    }

    private static SaveStamp Stamp(GameInfoStateData record) =>
        new(record.SystemInfo.IsNew, record.SystemInfo.Guid, record.SystemInfo.DateSaved, record.SystemInfo.TotalPlayTime);

    protected override void OnAwake()
    {
        var settings = new SaveSettingsLoader(Runtime.AssetsFolder, Runtime.DataFolder.Path).Load();
        var format = new GameSaveFormat(settings, Runtime.Clock);
        // Saves cut short by a crash leave their temporary files behind.
        AtomicFile.RemoveStaleTemporaryFiles(Runtime.DataFolder.Path);
        _localSaveLoad = new LocalSaveLoad<GameInfoStateData>(Runtime.DataFolder.Path, format);
        _googlePlayServices ??= GooglePlayServices.Instance;
        if (_googlePlayServices is not null)
            _cloudSaveLoad = _googlePlayServices.CloudSaveLoad;
        StartRoutine(LoadGame(format.Convertor));
    }

    private IEnumerator LoadGame(SaveLoadDataConvertor convertor)
    {
        for (var wait = 0; wait < _maxSignInWaits && _googlePlayServices is { IsInitialized: false }; wait++)
            yield return new WaitForSecondsRealtime(_signInWaitSeconds);

        _cloudSaveLoad.Loaded += OnCloudLoaded;
        _cloudSaveLoad.Load();
        var deadline = Runtime.Time.RealTimeSinceStartup + _cloudLoadTimeoutSeconds;
        yield return new WaitUntil(() => _cloudAnswer is not null || Runtime.Time.RealTimeSinceStartup >= deadline);
        _cloudSaveLoad.Loaded -= OnCloudLoaded;
        var (cloudState, cloudData) = _cloudAnswer ?? (SaveLoadState.ReadError, "");

        var local = AwaitedWork.Track(Local.LoadAsync());
        yield return local;
        var cloud = convertor.GetData(cloudData, isEncrypted: false);
        var chosen = Choose(local.GetAwaiter().GetResult(), cloudState, cloud);
        Log.Info(chosen.SystemInfo.IsNew
            ? "The game starts a new airport."
            : $"The game goes on from a save with play time {chosen.SystemInfo.TotalPlayTime} s.");
        (_gameInfo ??= GameInfo.Instance)?.Init(chosen);
    }

    private void OnCloudLoaded(SaveLoadState state, string data)
    {
        _cloudSaveLoad.Loaded -= OnCloudLoaded;
        _cloudAnswer = (state, data);
    }
}
