using Engine.Scenes;

namespace Mirt.Common.Selectable;

/// <summary>A scene component the player can select; subclasses react by overriding <see cref="Select"/>.</summary>
public class SelectableBehaviour : Component, ISelectable
{
    public event Action? Selected;

    public virtual void Select() => Selected?.Invoke();
}
