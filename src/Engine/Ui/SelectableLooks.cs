using Engine.Rendering;

namespace Engine.Ui;

/// <summary>A control's look in each of its states.</summary>
public sealed record SelectableLooks(SelectableLook Normal, SelectableLook Highlighted, SelectableLook Pressed, SelectableLook Disabled)
{
    /// <summary>Tints only: slightly darker when hovered, darker when pressed, faded when disabled.</summary>
    public static readonly SelectableLooks Default = new(
        new SelectableLook(Color.White),
        new SelectableLook(new Color(235, 235, 235)),
        new SelectableLook(new Color(200, 200, 200)),
        new SelectableLook(new Color(200, 200, 200, 128)));

    public SelectableLook For(SelectableState state) => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>Whether any state scales the graphic (otherwise the scale is left to others, such as animations).</summary>
    public bool Scales => Normal.Scale != 1f || Highlighted.Scale != 1f || Pressed.Scale != 1f || Disabled.Scale != 1f;
}
