using Engine.Rendering;

namespace Mirt.UI.Look;

/// <summary>The look of a panel: its fill, outline, corner, shadow and padding, and the colours of text on it.</summary>
public sealed record PanelStyle(
    Color Fill,
    Color Outline,
    float OutlineWidth,
    float CornerRadius,
    ShadowLook? Shadow,
    float Padding,
    Color Text,
    Color MutedText);
