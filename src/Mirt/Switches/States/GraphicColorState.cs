using Engine.Rendering;
using Engine.Ui;

namespace Mirt.Switches.States;

/// <summary>Shows a state as the colour of a graphic.</summary>
public sealed class GraphicColorState : StateMirror
{
    public Graphic? Graphic { get; set; }

    public Color ColorOn { get; set; } = Color.White;

    public Color ColorOff { get; set; } = Color.White;

    protected override void Apply(bool isOn)
    {
        if (Graphic is not null)
            Graphic.Color = isOn ? ColorOn : ColorOff;
    }
}
