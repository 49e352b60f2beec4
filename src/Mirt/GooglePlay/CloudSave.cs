using System.Globalization;
using System.Text;
using Engine.Diagnostics;
using Engine.Timing;
using Mirt.Saving;

namespace Mirt.GooglePlay;

/// <summary>
/// The cloud copy of the save, kept as the saved game "save_data" of the games service. Each commit writes as
/// played time the time since 2000, so the service's longest-playtime rule keeps the copy written last. Saves are
/// written one at a time: a save asked for while one is being written waits, and of several waiting only the
/// latest text is written. Answers are raised on the thread that asked (the main thread).
/// </summary>
public sealed class CloudSave : ICloudSaveLoad
{
    private const string _fileName = "save_data";
    private const string _descriptionStart = "Saved game at ";

    private readonly IGamesService _service;
    private readonly IClock _clock;
    private readonly DateTime _startDate = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);
    private bool _isActive;
    private string? _data;
    private bool _isWriting;

    public CloudSave(IGamesService service, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(clock);
        _service = service;
        _clock = clock;
    }

    public event Action<SaveLoadState>? Saved;

    public event Action<SaveLoadState, string>? Loaded;

    public void SetState(bool isActive) => _isActive = isActive;

    public void Save(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_isActive)
        {
            Saved?.Invoke(SaveLoadState.AuthenticationError);
            return;
        }
        _data = data;
        // A save made while quitting must reach the cloud before the process ends: the host waits for it.
        if (!_isWriting)
            Engine.Runtime.CurrentOrNull?.AddShutdownWork(WriteWaitingAsync());
    }

    public void Load()
    {
        if (!_isActive)
        {
            Loaded?.Invoke(SaveLoadState.AuthenticationError, "");
            return;
        }
        _ = LoadAsync();
    }

    private async Task LoadAsync()
    {
        var (state, text) = await ReadAsync();
        Loaded?.Invoke(state, text);
    }

    private async Task<(SaveLoadState State, string Text)> ReadAsync()
    {
        // Start-up waits for this answer, so a service that breaks its word still gets an answer out of here.
        try
        {
            var game = await _service.OpenAsync(_fileName);
            if (game is null)
                return (SaveLoadState.OpenFileError, "");
            var bytes = await _service.ReadAsync(game);
            if (bytes is null)
                return (SaveLoadState.ReadError, "");
            return (SaveLoadState.Success, Encoding.UTF8.GetString(bytes));
        }
        catch (Exception e)
        {
            Log.Exception(e, "The cloud save could not be read");
            return (SaveLoadState.ReadError, "");
        }
    }

    private async Task WriteWaitingAsync()
    {
        _isWriting = true;
        try
        {
            while (_data is { } data)
            {
                _data = null;
                var state = await WriteAsync(data);
                Saved?.Invoke(state);
            }
        }
        finally
        {
            _isWriting = false;
        }
    }

    private async Task<SaveLoadState> WriteAsync(string data)
    {
        try
        {
            var game = await _service.OpenAsync(_fileName);
            if (game is null)
                return SaveLoadState.OpenFileError;
            var now = _clock.Now;
            var playedTime = now > _startDate ? now - _startDate : TimeSpan.Zero;
            var update = new SavedGameUpdate(playedTime, _descriptionStart + now.ToString(CultureInfo.CurrentCulture));
            var committed = await _service.CommitAsync(game, update, Encoding.UTF8.GetBytes(data));
            return committed ? SaveLoadState.Success : SaveLoadState.WrittenError;
        }
        catch (Exception e)
        {
            Log.Exception(e, "The cloud save could not be written");
            return SaveLoadState.WrittenError;
        }
    }
}
