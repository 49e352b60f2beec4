using Engine.Scenes;
using Game.CameraControl;
using Game.Decor;
using Game.Improved;

namespace Game.Selectable;

/// <summary>
/// One thing of a room the room window can show: the room's own line, a desk or a content item, with the point the
/// camera flies to while the player looks at it. The room's selectable raises its events as the player picks items
/// in the window; the decorations and highlights of the item follow them.
/// </summary>
public sealed class ImprovedPlaceSelector : Component, IPlaceSelector
{
    private ImprovedState? _improvedState;

    public event Action? Selected;

    public event Action? Deselected;

    /// <summary>The item's id within its part of the room.</summary>
    public int Id { get; set; }

    /// <summary>The item shown; given when its room is bound to its state.</summary>
    public ImprovedState ImprovedState
    {
        get => _improvedState ?? throw new InvalidOperationException($"The place selector '{Name}' has no item yet.");
        set => _improvedState = value ?? throw new ArgumentNullException(nameof(value));
    }

    public bool HasState => _improvedState is not null;

    public CameraTargetPoint? CameraTargetPoint { get; set; }

    /// <summary>Whether the player looks at this item in the room window now.</summary>
    public bool IsSelected { get; private set; }

    public void Select()
    {
        IsSelected = true;
        Selected?.Invoke();
    }

    public void Deselect()
    {
        IsSelected = false;
        Deselected?.Invoke();
    }
}
