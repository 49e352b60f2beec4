using Game.Tutorial.Common;
using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Rooms;
using Game.Improved;
using Mirt.Common.Currency;

namespace Game.UI.Windows.Room;

/// <summary>
/// The room window's list of everything that can be bought in the room: the room's own line first, then its desks,
/// then its content items, one tile each, one tile selected at a time. The list fills over a few frames each time it
/// is shown, so opening a big room does not stall a frame, and empties when hidden.
/// </summary>
public sealed class RoomContentDisplay : Component, IRoomContentList
{
    private const int _tilesPerFrame = 3;

    private readonly List<RoomContentItem> _tiles = new();
    private RoomState? _room;
    private ICurrency<double>? _money;
    private Routine? _loading;
    private ImprovedState? _pendingSelection;

    public event Action? Loaded;

    /// <summary>Raised with the item the player picked.</summary>
    public event Action<ImprovedState>? Selected;

    /// <summary>Makes a new hidden tile under the list; used for tiles beyond those made in advance.</summary>
    public Func<RoomContentItem>? TileFactory { get; set; }

    public ToggleGroup? ToggleGroup { get; set; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<RoomContentItem> Tiles => _tiles;

    /// <summary>Makes <paramref name="count"/> hidden tiles in advance: as many as the largest room has items.</summary>
    public void Prepare(int count)
    {
        while (_tiles.Count < count)
            CreateTile();
    }

    /// <summary>Shows the room: its own line on the first tile, selected; the rest of the list follows over frames.</summary>
    public void Open(RoomState room, ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(money);
        Unload();
        _room = room;
        _money = money;
        Tile(0).Show(room.Improvement, money);
        Tile(0).Select();
        if (GameObject.ActiveInHierarchy)
            StartLoading();
    }

    /// <summary>Selects the tile of <paramref name="improvedState"/>, once the list has placed it.</summary>
    public void Select(ImprovedState improvedState)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        foreach (var tile in _tiles)
        {
            if (tile.GameObject.ActiveSelf && ReferenceEquals(tile.ImprovedState, improvedState))
            {
                tile.Select();
                _pendingSelection = null;
                return;
            }
        }
        _pendingSelection = improvedState;
    }

    /// <summary>Stops filling the list and hides every tile; the next showing fills it again.</summary>
    public void Hide() => Unload();

    protected override void OnEnable()
    {
        if (_room is not null && !IsLoaded && _loading is null)
            StartLoading();
    }

    protected override void OnDisable() => Unload();

    private void StartLoading() => _loading = StartRoutine(Load());

    private IEnumerator Load()
    {
        var room = _room!;
        var money = _money!;
        // Tile 0 may have been hidden with the list; it shows the room's own line again.
        if (!Tile(0).GameObject.ActiveSelf)
        {
            Tile(0).Show(room.Improvement, money);
            Tile(0).Select();
        }
        yield return null;
        var index = 1;
        foreach (var place in room.Service)
            Place(index++, place, money);
        yield return null;
        foreach (var item in room.Content)
        {
            Place(index++, item, money);
            if (index % _tilesPerFrame == 0)
                yield return null;
        }
        _loading = null;
        IsLoaded = true;
        Loaded?.Invoke();
    }

    private void Place(int index, ImprovedState item, ICurrency<double> money)
    {
        var tile = Tile(index);
        tile.Show(item, money);
        if (ReferenceEquals(_pendingSelection, item))
        {
            _pendingSelection = null;
            tile.Select();
        }
    }

    private void Unload()
    {
        if (_loading is not null)
        {
            StopRoutine(_loading);
            _loading = null;
        }
        foreach (var tile in _tiles)
        {
            if (tile.GameObject.ActiveSelf)
                tile.Hide();
        }
        IsLoaded = false;
        _pendingSelection = null;
    }

    private RoomContentItem Tile(int index)
    {
        while (_tiles.Count <= index)
            CreateTile();
        return _tiles[index];
    }

    private void CreateTile()
    {
        var factory = TileFactory ?? throw new InvalidOperationException($"The item list '{Name}' has no way to make tiles.");
        var tile = factory();
        tile.GameObject.SetActive(false);
        if (tile.Toggle is { } toggle)
            toggle.Group = ToggleGroup;
        tile.Selected += OnTileSelected;
        _tiles.Add(tile);
    }

    private void OnTileSelected(ImprovedState improvedState) => Selected?.Invoke(improvedState);
}
