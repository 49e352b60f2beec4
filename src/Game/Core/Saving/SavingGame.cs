using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Core.Saving;

/// <summary>
/// Saves the game while it is played: every <see cref="Interval"/> seconds of game time to the main file (and the
/// cloud), and with both files when the game goes to the background or quits. A periodic save in progress holds
/// back the next one and the save on going to the background; the save on quitting is always made.
/// </summary>
public sealed class SavingGame : Component
{
    private GameInfo? _gameInfo;
    private SaveLoad? _saveLoad;
    private float _interval = 15f;
    private float _currentInterval;
    private bool _isSaving;

    /// <summary>The scene may set it; otherwise the scene singleton, taken when this is created.</summary>
    public GameInfo? GameInfo
    {
        get => _gameInfo;
        set => _gameInfo = value;
    }

    /// <summary>The scene may set it; otherwise the scene singleton, taken when this is created.</summary>
    public SaveLoad? SaveLoad
    {
        get => _saveLoad;
        set => _saveLoad = value;
    }

    /// <summary>Seconds of game time between periodic saves.</summary>
    public float Interval
    {
        get => _interval;
        set => _interval = value > 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The saving interval must be a positive number of seconds.");
    }

    /// <summary>A periodic save is on its way.</summary>
    public bool IsSaving => _isSaving;

    protected override void Awake()
    {
        // Taken now: once the game is quitting, singleton lookups answer nothing.
        _gameInfo ??= GameInfo.Instance;
        _saveLoad ??= SaveLoad.Instance;
    }

    protected override void Update()
    {
        if (_isSaving || !GameInfo.IsLoaded || _gameInfo is null || _saveLoad is null)
            return;
        _currentInterval += Runtime.Time.DeltaTime;
        if (_currentInterval > _interval)
            SavePeriodically(_gameInfo, _saveLoad);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !_isSaving)
            SaveNow();
    }

    // Unlike going to the background, quitting leaves no later save to catch up; the store makes this save wait
    // for a periodic write still running.
    protected override void OnApplicationQuit() => SaveNow();

    // Fire and forget: the frame loop goes on while the file is written. Failures other than the disk's reach the
    // runtime's failure handling through the main thread.
    private async void SavePeriodically(GameInfo gameInfo, SaveLoad saveLoad)
    {
        _isSaving = true;
        _currentInterval = 0;
        try
        {
            var record = gameInfo.GetStateData();
            await saveLoad.SaveAsync(record);
            Log.Debug($"Saved the game to the main file (play time {record.SystemInfo.TotalPlayTime} s).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game could not be saved ({e.Message}); the next save comes in {_interval} s.");
        }
        finally
        {
            _isSaving = false;
        }
    }

    // A file that cannot be written must not stop the game from quitting: what could be written was, and the
    // warning says what could not.
    private void SaveNow()
    {
        if (!GameInfo.IsLoaded || _gameInfo is null || _saveLoad is null)
            return;
        try
        {
            var record = _gameInfo.GetStateData();
            _saveLoad.Save(record);
            Log.Debug($"Saved the game to both files (play time {record.SystemInfo.TotalPlayTime} s).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The game could not be saved completely: {e.Message}");
        }
    }
}
