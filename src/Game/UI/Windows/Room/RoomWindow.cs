using Game.Conditions;
using Game.Core;
using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;
using Mirt.Common.Conditions;
using Mirt.Initialization;
using Mirt.Switches.Common;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Room;

/// <summary>
/// The window of an open room: its figures, the list of everything that can be bought in it, the picked item with
/// its buy button and what still blocks it, and the room's administrator.
/// </summary>
public sealed class RoomWindow : Window, IInitiation
{
    private ImprovedUpgradeCondition? _upgradeCondition;
    private ImprovedEnergyCostsCondition? _energyCostsCondition;
    private WorldState? _world;
    private RoomState? _room;

    public HeadWindow? Head { get; set; }

    public RoomMetricsDisplay? Metrics { get; set; }

    public RoomSelectedContentDisplay? SelectedContent { get; set; }

    public RoomContentDisplay ContentDisplay { get; set; } = null!;

    public AdministratorDisplay? AdministratorDisplay { get; set; }

    public AdministratorsBonusDisplay? AdministratorsBonusDisplay { get; set; }

    /// <summary>On when the room has an administrator.</summary>
    public Switch? AdministratorSwitch { get; set; }

    public RoomRequiredDisplay? RequiredDisplay { get; set; }

    /// <summary>The room shown, or the last one shown.</summary>
    public RoomState? Room => _room;

    public ImprovedUpgradeCondition UpgradeCondition => _upgradeCondition ?? throw NotInitialised();

    public ImprovedEnergyCostsCondition EnergyCostsCondition => _energyCostsCondition ?? throw NotInitialised();

    /// <summary>Binds the window to the game: the conditions of the buy button and the currencies.</summary>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The room window needs the game's world.");
        Init(world.Airport.Rooms, world.Airport.Energy);
    }

    /// <summary>Binds the window to the game, its requirements read from <paramref name="rooms"/> and <paramref name="energy"/>.</summary>
    public void Init(RoomStateCollection rooms, BuildingEnergy energy)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(energy);
        if (_world is not null)
            return;
        var world = WorldState.Instance ?? throw new InvalidOperationException("The room window needs the game's world.");
        _world = world;
        _upgradeCondition = new ImprovedUpgradeCondition(rooms);
        _energyCostsCondition = new ImprovedEnergyCostsCondition(energy);
        ContentDisplay.Selected += OnItemSelected;
        RequiredDisplay?.Init(_upgradeCondition, _energyCostsCondition);
        SelectedContent?.UpgradeButton?.Init(world.Currency.Money,
            new GroupConditions().Add(_upgradeCondition).Add(_energyCostsCondition));
        AdministratorDisplay?.Init(world.Currency.Gems);
        if (GameInfo.Instance is { } game && GameInfo.IsLoaded)
            AdministratorsBonusDisplay?.Init(game.Purchases.AdsBonuses.AdministratorsBonus, world.Currency.Gems);
    }

    public void Open(RoomState room)
    {
        ArgumentNullException.ThrowIfNull(room);
        var world = _world ?? throw NotInitialised();
        _room = room;
        Head?.Set(room.Config.Name, room.Config.MiniIcon);
        Metrics?.Set(room);
        var administrator = room.Administrator;
        AdministratorSwitch?.SetState(administrator.IsAvailable);
        if (administrator.IsAvailable)
            AdministratorDisplay?.Set(administrator);
        ContentDisplay.Open(room, world.Currency.Money);
        base.Open();
    }

    /// <summary>The room window opens only on a room; use <see cref="Open(RoomState)"/>.</summary>
    public override void Open() => Open(_room ?? throw new InvalidOperationException("The room window has no room to show."));

    public override void Close()
    {
        base.Close();
        if (State != StateWindow.Closing)
            return;
        _upgradeCondition?.SetActive(false);
        SelectedContent?.Release();
        Metrics?.Release();
        AdministratorDisplay?.Release();
        ContentDisplay.Hide();
    }

    private void OnItemSelected(ImprovedState improvedState)
    {
        UpgradeCondition.Set(improvedState.Upgrade);
        EnergyCostsCondition.Set(improvedState);
        SelectedContent?.Set(improvedState);
        RequiredDisplay?.Check();
    }

    private static InvalidOperationException NotInitialised() =>
        new("The room window has not been initialised with the game.");
}
