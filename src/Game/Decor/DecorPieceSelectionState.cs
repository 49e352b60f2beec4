using Engine.Scenes;

namespace Game.Decor;

/// <summary>
/// On while the player looks at the item or once it is bought: a highlight that comes with the selection and
/// stays for a bought item. Anything that mirrors an on/off state can follow <see cref="Changed"/>.
/// </summary>
public sealed class DecorPieceSelectionState : Component
{
    private DecorPieceAppearance? _bound;
    private bool _isOn = true;

    /// <summary>Raised with the new value when <see cref="IsOn"/> changes.</summary>
    public event Action<bool>? Changed;

    public DecorPieceAppearance? Appearance { get; set; }

    public bool IsOn
    {
        get => _isOn;
        private set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Changed?.Invoke(value);
        }
    }

    protected override void OnEnable()
    {
        _bound = Appearance ?? throw new InvalidOperationException($"'{Name}' has a selection state but no decor appearance.");
        _bound.Selected += OnSelected;
        // Catch up with what happened while inactive, and start off for an item that is neither bought nor selected.
        IsOn = _bound.IsSelect || _bound.IsOpen;
    }

    protected override void OnDisable()
    {
        if (_bound is not null)
            _bound.Selected -= OnSelected;
        _bound = null;
    }

    private void OnSelected(bool isSelected)
    {
        if (isSelected)
            IsOn = true;
        else if (_bound is { IsOpen: false })
            IsOn = false;
    }
}
