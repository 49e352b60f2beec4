using Engine.Scenes;

namespace Game.Selectable;

/// <summary>The outline of a tap target, shown while the pointer rests on what a tap would select.</summary>
public sealed class HoverHighlight : Component
{
    /// <summary>The outline; hidden until the pointer is over the target.</summary>
    public GameObject? Outline { get; set; }

    public bool IsHovered { get; private set; }

    public void SetHovered(bool isHovered)
    {
        IsHovered = isHovered;
        Outline?.SetActive(isHovered);
    }

    protected override void Awake() => Outline?.SetActive(false);
}
