using Engine.Scenes;
using Engine.Ui;

namespace Mirt.UI.Movable;

/// <summary>A panel that slides in and out along one axis between two anchored positions.</summary>
public abstract class MovableSideUI : Component
{
    private const float _defaultMoveTime = 0.225f;

    /// <summary>The panel that moves; this object's own rectangle when not set.</summary>
    public RectTransform? SideUI { get; set; }

    /// <summary>How far the panel moves, in layout units; 0 uses the panel's own size.</summary>
    public int Offset { get; set; }

    /// <summary>Seconds a slide takes.</summary>
    public float MoveTime { get; set; } = _defaultMoveTime;

    /// <summary>The two anchored positions on the moving axis; see each mover for which is which.</summary>
    public (float First, float Second) PositionMoving { get; protected set; }

    protected RectTransform Panel => SideUI ??= GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"The side panel '{Name}' has no rectangle to move.");

    public abstract void Show(Action? callback);

    public abstract void Hide(Action? callback);
}
