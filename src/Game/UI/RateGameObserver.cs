using Engine.Timing;
using Game.Core;
using Game.Core.World.Rooms;
using Game.UI.Windows;

namespace Game.UI;

/// <summary>
/// Asks the player to rate the game when one of the chosen rooms opens, at most once every twenty minutes and never
/// again once the game is rated. The first ask can come ten seconds after the start at the earliest, and never while
/// the beginner tutorial runs: its first room would otherwise bring the prompt over the tutorial's own windows.
/// </summary>
public sealed class RateGameObserver : IDisposable
{
    private const double _differenceBetweenQuery = 1200;
    private const double _firstQueryDelay = 10;

    private readonly RateGameWindowModel _rateGameWindow;
    private readonly SystemInfo _systemInfo;
    private readonly IClock _clock;
    private readonly TutorialInfo _tutorial;
    private readonly List<RoomState> _watched = new();
    private DateTime _lastQuery;

    public RateGameObserver(RateGameWindowModel rateGameWindow, SystemInfo systemInfo, RoomStateCollection rooms,
        IReadOnlyCollection<int> targetRooms, IClock clock, TutorialInfo tutorial)
    {
        ArgumentNullException.ThrowIfNull(rateGameWindow);
        ArgumentNullException.ThrowIfNull(systemInfo);
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(targetRooms);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(tutorial);
        _tutorial = tutorial;
        _rateGameWindow = rateGameWindow;
        _systemInfo = systemInfo;
        _clock = clock;
        if (systemInfo.IsGameRated)
            return;
        _lastQuery = clock.UtcNow.AddSeconds(_firstQueryDelay - _differenceBetweenQuery);
        foreach (var room in rooms)
        {
            if (room.IsOpen || !targetRooms.Contains(room.Id))
                continue;
            room.OpenChanged += OnRoomOpenChanged;
            _watched.Add(room);
        }
        rateGameWindow.Rated += OnRated;
    }

    /// <summary>Lets go of the rooms and the window, for a scene that ends.</summary>
    public void Dispose()
    {
        foreach (var room in _watched)
            room.OpenChanged -= OnRoomOpenChanged;
        _watched.Clear();
        _rateGameWindow.Rated -= OnRated;
    }

    private void OnRoomOpenChanged(bool _)
    {
        var now = _clock.UtcNow;
        if ((now - _lastQuery).TotalSeconds < _differenceBetweenQuery || _systemInfo.IsGameRated || !_tutorial.IsTutorialCompleted)
            return;
        _lastQuery = now;
        _rateGameWindow.Open();
    }

    private void OnRated() => _systemInfo.OnGameRated();
}
