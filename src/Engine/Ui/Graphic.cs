using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Something an interface element draws. Its alpha is multiplied by every <see cref="CanvasGroup"/> above it, and
/// while <see cref="RaycastTarget"/> is set the pointer hits it (and whatever handles the pointer on it or above it).
/// </summary>
public abstract class Graphic : UiBehaviour, IColored
{
    private Color _color = Color.White;
    private Color _tint = Color.White;
    private bool _raycastTarget;

    protected Graphic(bool raycastTarget) => _raycastTarget = raycastTarget;

    public virtual Color Color
    {
        get => _color;
        set
        {
            if (_color == value)
                return;
            _color = value;
            MarkLookChanged();
        }
    }

    /// <summary>Whether the pointer hits this graphic.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value)
                return;
            _raycastTarget = value;
            if (GameObject is not null)
                RectTransform.MarkHitTestChanged();
        }
    }

    /// <summary>A colour the drawing is multiplied by: the look a control puts on its target graphic.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            if (_tint == value)
                return;
            _tint = value;
            MarkLookChanged();
        }
    }

    protected internal override void OnEnable() => RectTransform.Graphic = this;

    protected internal override void OnDisable()
    {
        if (RectTransform.Graphic == this)
            RectTransform.Graphic = null;
    }

    /// <summary>The element's computed size changed.</summary>
    protected internal virtual void OnRectSizeChanged() { }

    /// <summary>Tells the painter that something it draws this graphic from changed.</summary>
    protected void MarkLookChanged()
    {
        if (GameObject is not null)
            Runtime.Ui.MarkLookChanged();
    }
}
