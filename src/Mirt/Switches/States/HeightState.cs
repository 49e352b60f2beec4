/*
 * Writes one of two heights into the target's SizeDelta each time StateMirror applies the state,
 * keeping X as it was; without a target nothing happens.
 */
using System.Numerics;
using Engine.Ui;

namespace Mirt.Switches.States;

/// <summary>Shows a state as the height of a rectangle.</summary>
public sealed class HeightState : StateMirror
{
    public RectTransform? Target { get; set; }

    public float OnHeight { get; set; }

    public float OffHeight { get; set; }

    protected override void Apply(bool isOn)
    {
        if (Target is not null)
            Target.SizeDelta = new Vector2(Target.SizeDelta.X, isOn ? OnHeight : OffHeight);
    }
}
