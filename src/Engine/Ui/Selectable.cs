namespace Engine.Ui;

/// <summary>
/// A control the player can use: it tracks the pointer (inside, pressed), works out its state and puts that state's
/// look on its target graphic. It is disabled while <see cref="Interactable"/> is false or a canvas group above it
/// does not let it be used.
/// </summary>
public abstract class Selectable : UiBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool _interactable = true;
    private bool _groupsAllow = true;
    private Graphic? _targetGraphic;
    private bool _targetSet;
    private SelectableLooks _looks = SelectableLooks.Default;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value)
                IsPressed = false;
            ApplyState();
        }
    }

    /// <summary>Whether the control can be used now: interactable, enabled, and allowed by the groups above it.</summary>
    public bool IsInteractable => _interactable && _groupsAllow && IsActiveAndEnabled;

    /// <summary>The graphic that shows the state; the element's own graphic unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : GameObject?.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            _targetSet = true;
            ApplyState();
        }
    }

    public SelectableLooks Looks
    {
        get => _looks;
        set
        {
            _looks = value ?? SelectableLooks.Default;
            ApplyState();
        }
    }

    public bool IsPointerInside { get; private set; }

    public bool IsPressed { get; private set; }

    public SelectableState State { get; private set; }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
            return;
        IsPressed = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyState();
    }

    /// <summary>Reads the groups above again; they call it when they change.</summary>
    internal void RefreshState()
    {
        _groupsAllow = CanvasGroup.AllowsInteraction(RectTransform);
        ApplyState();
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPressed = false;
        ApplyState();
    }

    protected internal override void OnParentChanged() => RefreshState();

    /// <summary>The state changed: a control that draws more than its target graphic follows it here.</summary>
    protected virtual void OnStateChanged(SelectableState state) { }

    private void ApplyState()
    {
        if (GameObject is null)
            return;
        var state = !IsInteractable ? SelectableState.Disabled
            : IsPressed && IsPointerInside ? SelectableState.Pressed
            : IsPointerInside || IsPressed ? SelectableState.Highlighted
            : SelectableState.Normal;
        var changed = state != State;
        State = state;
        if (TargetGraphic is { } target)
        {
            var look = _looks.For(state);
            target.Tint = look.Tint;
            if (look.Sprite is not null && target is Image image)
                image.Sprite = look.Sprite;
            if (_looks.Scales)
                target.RectTransform.Scale = new System.Numerics.Vector2(look.Scale);
        }
        if (changed)
            OnStateChanged(state);
    }
}
