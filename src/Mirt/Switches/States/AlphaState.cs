using Engine.Ui;

namespace Mirt.Switches.States;

/// <summary>Shows a state as the alpha of a graphic: fully opaque when on, half when off, unless set otherwise.</summary>
public sealed class AlphaState : StateMirror
{
    public Graphic? Graphic { get; set; }

    public float AlphaOn { get; set; } = 1f;

    public float AlphaOff { get; set; } = 0.5f;

    protected override void Apply(bool isOn)
    {
        if (Graphic is null)
            return;
        Graphic.Color = Graphic.Color.WithAlpha(isOn ? AlphaOn : AlphaOff);
    }
}
