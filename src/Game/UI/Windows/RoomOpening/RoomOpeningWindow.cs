/*
 * Drives one reusable window through a wire, open, close cycle. Init must run first: it joins the
 * room-level and energy conditions into one purchase and subscribes the handlers. Open(room) then
 * points the conditions, price and texts at that room and follows its OpenChanged. The purchase's
 * Switched event sets whether the buy button can be pressed, a click tries the purchase, and a
 * successful one upgrades the room and closes the window. Closing stops following the room and
 * switches the purchase off, ready for the next Open.
 */
using Engine.Ui;
using Game.Conditions;
using Game.Core.World;
using Game.Core.World.Rooms;
using Mirt.Common.Conditions;
using Mirt.Common.Purchased;
using Mirt.Initialization;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Windows;

namespace Game.UI.Windows.RoomOpening;

/// <summary>
/// The window of a room not bought yet: what the room is, its opening price, and what still blocks opening it.
/// Buying it opens the room and closes the window; so does the room opening by other means.
/// </summary>
public sealed class RoomOpeningWindow : Window, IInitiation
{
    private readonly ConditionDoublePurchase _purchase = new();
    private ImprovedUpgradeCondition? _upgradeCondition;
    private RoomOpenEnergyCostsCondition? _energyCostsCondition;
    /// <summary>
    /// Kept after closing, so that Open() without an argument can show the last room again.
    /// </summary>
    private RoomState? _room;
    private bool _isWired;

    public HeadWindow? Head { get; set; }

    public Image? Picture { get; set; }

    public LocalizedTmp? Description { get; set; }

    public Button? BuyButton { get; set; }

    public Label? PriceText { get; set; }

    public RoomRequiredDisplay? RequiredDisplay { get; set; }

    public RoomState? Room => _room;

    public ImprovedUpgradeCondition UpgradeCondition => _upgradeCondition ?? throw NotInitialised();

    public RoomOpenEnergyCostsCondition EnergyCostsCondition => _energyCostsCondition ?? throw NotInitialised();

    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The room-opening window needs the game's world.");
        Init(world.Airport.Rooms, world.Airport.Energy);
    }

    /// <summary>Binds the window to the game, its requirements read from <paramref name="rooms"/> and <paramref name="energy"/>.</summary>
    public void Init(RoomStateCollection rooms, BuildingEnergy energy)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(energy);
        // A repeated call changes nothing, even with other arguments; wiring again would subscribe
        // the handlers twice, and one click would then try two purchases.
        if (_isWired)
            return;
        // The money comes from the world even when rooms and energy are passed in, so the world
        // must exist for either Init.
        var world = WorldState.Instance ?? throw new InvalidOperationException("The room-opening window needs the game's world.");
        _purchase.SetCurrency(world.Currency.Money);
        _upgradeCondition = new ImprovedUpgradeCondition(rooms);
        _energyCostsCondition = new RoomOpenEnergyCostsCondition(energy);
        _purchase.AddCondition(new GroupConditions().Add(_upgradeCondition).Add(_energyCostsCondition));
        RequiredDisplay?.Init(_upgradeCondition, _energyCostsCondition);
        _purchase.Purchased += OnPurchased;
        _purchase.Switched += OnSwitched;
        if (BuyButton is not null)
            BuyButton.Clicked += OnBuyClicked;
        _isWired = true;
    }

    public void Open(RoomState room)
    {
        ArgumentNullException.ThrowIfNull(room);
        if (!_isWired)
            throw NotInitialised();
        // Must come before _room is replaced, or the previous room would keep its handler and
        // could close this window when it opens. It also prevents a double subscription when the
        // same room is shown again.
        StopFollowingRoom();
        _room = room;
        var config = room.Config;
        Head?.Set(config.Name, config.MiniIcon);
        if (Picture is not null)
            Picture.Sprite = config.Icon;
        Description?.SetValue(config.Description);
        UpgradeCondition.Set(room.Improvement.Upgrade);
        EnergyCostsCondition.Set(room);
        _purchase.SetPrice(config.OpenPrice);
        if (PriceText is not null)
            PriceText.Text = _purchase.PriceText;
        _purchase.SetActive(true);
        // Sets the button directly, so it is right even if activating the purchase raised no
        // Switched event.
        OnSwitched(_purchase.IsOn);
        // The requirement line redraws itself only when the energy condition changes, so a new
        // room's level requirement needs this call.
        RequiredDisplay?.Check();
        room.OpenChanged += OnRoomOpenChanged;
        base.Open();
    }

    /// <summary>The opening window opens only on a room; use <see cref="Open(RoomState)"/>.</summary>
    public override void Open() => Open(_room ?? throw new InvalidOperationException("The room-opening window has no room to show."));

    public override void Close()
    {
        if (State is StateWindow.Closing or StateWindow.Close)
            return;
        base.Close();
        // The room is let go only if the base call left the window in Closing; otherwise it is
        // still followed and its conditions stay active.
        if (State != StateWindow.Closing)
            return;
        StopFollowingRoom();
        _upgradeCondition?.SetActive(false);
        _purchase.SetActive(false);
    }

    protected override void OnDestroy()
    {
        StopFollowingRoom();
        if (_isWired && BuyButton is not null)
            BuyButton.Clicked -= OnBuyClicked;
    }

    private void OnBuyClicked() => _purchase.TryPurchase();

    private void OnPurchased()
    {
        // If the upgrade raises OpenChanged with true, OnRoomOpenChanged closes the window first,
        // and the Close below returns at its state check.
        _room?.Improvement.Upgrade.Upgrade();
        Close();
    }

    private void OnRoomOpenChanged(bool isOpen)
    {
        if (isOpen)
            Close();
    }

    private void OnSwitched(bool isOn)
    {
        if (BuyButton is not null)
            BuyButton.Interactable = isOn;
    }

    /// <summary>
    /// Can be called repeatedly or before any Open: removing a handler that is not subscribed does
    /// nothing.
    /// </summary>
    private void StopFollowingRoom()
    {
        if (_room is not null)
            _room.OpenChanged -= OnRoomOpenChanged;
    }

    private static InvalidOperationException NotInitialised() =>
        new("The room-opening window has not been initialised with the game.");
}
