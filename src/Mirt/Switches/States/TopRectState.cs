using System.Numerics;
using Engine.Ui;

namespace Mirt.Switches.States;

/// <summary>Shows a state as the top inset of a stretched rectangle.</summary>
public sealed class TopRectState : StateMirror
{
    public RectTransform? Target { get; set; }

    public float OnTop { get; set; }

    public float OffTop { get; set; }

    protected override void Apply(bool isOn)
    {
        if (Target is null)
            return;
        // Insets are measured inwards; in layout units y grows downwards, so the top inset is OffsetMin.Y.
        Target.OffsetMin = new Vector2(Target.OffsetMin.X, isOn ? OnTop : OffTop);
    }
}
