using Mirt.Common;
using Mirt.UI.Buttons;

namespace Game.UI.Windows;

/// <summary>
/// The buy button of the room-opening window: on while the money covers the room's price and the room's condition
/// (the rooms it needs, enough energy) holds. The window points it at another room's condition each time it shows one.
/// </summary>
public sealed class RoomBuyButton : DoubleBuyButton
{
    private ICondition? _condition;
    private IDisposable? _conditionBinding;

    public void Init(ICondition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        _conditionBinding?.Dispose();
        _condition = condition;
        _conditionBinding = Listen(
            () =>
            {
                condition.CorrectChanged += OnCorrectChanged;
                Refresh();
            },
            () => condition.CorrectChanged -= OnCorrectChanged);
        Refresh();
    }

    /// <summary>Off until it knows which room's condition to follow.</summary>
    protected override bool IsPurchasePossible() => base.IsPurchasePossible() && _condition is { IsCorrect: true };

    protected override void OnClick()
    {
        if (_condition is { IsCorrect: true })
            base.OnClick();
    }

    private void OnCorrectChanged(bool _) => Refresh();
}
