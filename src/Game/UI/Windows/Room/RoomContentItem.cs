using Game.Tutorial.Common;
using System.Globalization;
using Engine.Scenes;
using Engine.Ui;
using Game.Improved;
using Mirt.Common.Currency;
using Mirt.Switches.Common;

namespace Game.UI.Windows.Room;

/// <summary>
/// A tile of the room window's list: one item's icon and level, a lock until it is bought, and a mark while the
/// money covers its next step. Turning the tile on picks its item.
/// </summary>
public sealed class RoomContentItem : Component, IRoomContentEntry
{
    private ImprovedState? _improvedState;
    private ICurrency<double>? _money;
    private bool _isFollowingMoney;
    private bool _isWired;

    /// <summary>Raised with the tile's item when the tile is turned on.</summary>
    public event Action<ImprovedState>? Selected;

    public Image? Icon { get; set; }

    public Label? LevelText { get; set; }

    /// <summary>On while the item is not bought.</summary>
    public Switch? LockedSwitch { get; set; }

    /// <summary>On while the money covers the next step and the item is below its maximum.</summary>
    public Switch? AvailableSwitch { get; set; }

    public Toggle? Toggle { get; set; }

    public ImprovedState? ImprovedState => _improvedState;

    /// <summary>Shows <paramref name="improvedState"/> on this tile and makes the tile visible.</summary>
    public void Show(ImprovedState improvedState, ICurrency<double> money)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        ArgumentNullException.ThrowIfNull(money);
        Release();
        Wire();
        _improvedState = improvedState;
        _money = money;
        if (Icon is not null)
            Icon.Sprite = improvedState.Config.Icon;
        improvedState.Upgrade.Level.ValueChanged += OnLevelChanged;
        improvedState.Upgrade.UpgradePrice.ValueChanged += OnPriceChanged;
        GameObject.SetActive(true);
        OnLevelChanged(improvedState.Upgrade.Level.Value);
    }

    /// <summary>Lets go of the item, turns the tile off and hides it.</summary>
    public void Hide()
    {
        Toggle?.SetIsOnWithoutNotify(false);
        Release();
        GameObject.SetActive(false);
    }

    /// <summary>Turns the tile on; announces its item again when it was on already.</summary>
    public void Select()
    {
        if (Toggle is null || _improvedState is null)
            return;
        if (Toggle.IsOn)
            Selected?.Invoke(_improvedState);
        else
            Toggle.IsOn = true;
    }

    // Wired when first shown, not when woken: the first tile is turned on before the window's objects wake.
    private void Wire()
    {
        if (Toggle is null || _isWired)
            return;
        Toggle.ValueChanged += OnToggleChanged;
        _isWired = true;
    }

    protected override void OnDestroy()
    {
        if (_isWired)
            Toggle!.ValueChanged -= OnToggleChanged;
        Release();
    }

    private void OnToggleChanged(bool isOn)
    {
        if (isOn && _improvedState is not null)
            Selected?.Invoke(_improvedState);
    }

    private void OnLevelChanged(int level)
    {
        // A handler before this one may have closed the window and let the item go while the change is still told.
        if (_improvedState is not { } state)
            return;
        if (LevelText is not null)
            LevelText.Text = level.ToString(CultureInfo.InvariantCulture);
        LockedSwitch?.SetState(level == 0);
        // At the maximum the tile has nothing left to offer and no longer watches the money.
        var isMax = state.Upgrade.Level.IsMax();
        if (isMax)
            StopFollowingMoney();
        else
            StartFollowingMoney();
        RefreshAvailable();
    }

    private void OnPriceChanged(double _) => RefreshAvailable();

    private void OnMoneyChanged(double _) => RefreshAvailable();

    private void RefreshAvailable()
    {
        var state = _improvedState;
        AvailableSwitch?.SetState(state is not null && _money is not null
            && !state.Upgrade.Level.IsMax() && _money.Value >= state.Upgrade.UpgradePrice.Value);
    }

    private void StartFollowingMoney()
    {
        if (_isFollowingMoney || _money is null)
            return;
        _money.ValueChanged += OnMoneyChanged;
        _isFollowingMoney = true;
    }

    private void StopFollowingMoney()
    {
        if (!_isFollowingMoney)
            return;
        _money!.ValueChanged -= OnMoneyChanged;
        _isFollowingMoney = false;
    }

    private void Release()
    {
        StopFollowingMoney();
        if (_improvedState is { } state)
        {
            state.Upgrade.Level.ValueChanged -= OnLevelChanged;
            state.Upgrade.UpgradePrice.ValueChanged -= OnPriceChanged;
        }
        _improvedState = null;
    }
}
