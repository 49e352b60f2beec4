using Engine.Scenes;
using Mirt.Common;

namespace Game.Selectable;

/// <summary>
/// Something of the scene the player opens by tapping any of its tap targets: the floor of a room, one of its desks
/// or items. A tap on any target selects the whole; subclasses decide what that opens.
/// </summary>
public abstract class ImprovedContentSelectable : Component
{
    private readonly List<ISelectable> _selectables = new();
    private readonly List<Action> _handlers = new();

    public event Action? Selected;

    public event Action? Deselected;

    /// <summary>The tap targets; set before the component is created.</summary>
    public IList<ISelectable> Selectables => _selectables;

    public abstract void Select();

    /// <summary>A tap on one of the targets; selects the whole unless a subclass makes more of it.</summary>
    protected virtual void OnTargetSelected(ISelectable target) => Select();

    protected override void Awake()
    {
        foreach (var selectable in _selectables)
        {
            var target = selectable;
            Action handler = () => OnTargetSelected(target);
            target.Selected += handler;
            _handlers.Add(handler);
        }
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _handlers.Count; i++)
            _selectables[i].Selected -= _handlers[i];
        _handlers.Clear();
    }

    protected void RaiseSelected() => Selected?.Invoke();

    protected void RaiseDeselected() => Deselected?.Invoke();
}
