using Engine.Scenes;
using Game.Improved;
using Mirt.Common.Upgrade;

namespace Game.Decor;

/// <summary>
/// The decoration of one content item. It is shown once the item is bought; while the player has the item
/// selected in the room window it previews the purchase, or the next level, and it follows upgrades made then.
/// </summary>
public sealed class DecorPieceAppearance : Component
{
    private IPlaceSelector? _boundSelector;
    private Level? _boundLevel;
    private bool _isSelect;

    /// <summary>Raised with the new value when <see cref="IsSelect"/> changes.</summary>
    public event Action<bool>? Selected;

    /// <summary>The item's selection; it must carry the item's state by the time this component wakes.</summary>
    public IPlaceSelector? Selector { get; set; }

    /// <summary>The decoration's objects, shown while the item is bought or previewed.</summary>
    public GameObject? Content { get; set; }

    public IReadOnlyList<DecorPiece> DecorPieces { get; set; } = [];

    public bool IsSelect
    {
        get => _isSelect;
        private set
        {
            if (_isSelect == value)
                return;
            _isSelect = value;
            Selected?.Invoke(value);
        }
    }

    /// <summary>Whether the item is bought.</summary>
    public bool IsOpen => State.IsOpen;

    private ImprovedState State => RequireSelector().ImprovedState;

    private int Level => State.Upgrade.Level.Value;

    /// <summary>Shows the decoration as the item stands: hidden before it is bought, at its level after.</summary>
    public void SetActive()
    {
        var isOpen = IsOpen;
        Content?.SetActive(isOpen);
        if (isOpen)
            SetLevel(false, Level);
    }

    public void SetLevel(bool isSelect, int level)
    {
        foreach (var piece in DecorPieces)
            piece.SetLevel(isSelect, level);
    }

    protected override void Awake() => Content?.SetActive(IsOpen);

    protected override void OnEnable()
    {
        var selector = RequireSelector();
        _boundSelector = selector;
        _boundLevel = selector.ImprovedState.Upgrade.Level;
        selector.Selected += OnSelected;
        selector.Deselected += OnDeselected;
        _boundLevel.ValueChanged += OnLevelChanged;
    }

    protected override void OnDisable()
    {
        if (_boundSelector is { } selector)
        {
            selector.Selected -= OnSelected;
            selector.Deselected -= OnDeselected;
        }
        if (_boundLevel is { } level)
            level.ValueChanged -= OnLevelChanged;
        _boundSelector = null;
        _boundLevel = null;
    }

    private IPlaceSelector RequireSelector() =>
        Selector ?? throw new InvalidOperationException($"'{Name}' has a decor appearance but no place selector.");

    private void OnSelected()
    {
        if (!IsOpen)
            Content?.SetActive(true);
        IsSelect = true;
        SetLevel(true, Level + 1);
    }

    private void OnDeselected()
    {
        IsSelect = false;
        if (IsOpen)
            SetLevel(false, Level);
        else
            Content?.SetActive(false);
    }

    // A level can also change while nobody looks at the item (a timed upgrade running out): then the decoration
    // shows the item as it now stands, not a preview that nothing would ever take back.
    private void OnLevelChanged(int level)
    {
        if (IsSelect)
            SetLevel(true, level + 1);
        else
            SetActive();
    }
}
