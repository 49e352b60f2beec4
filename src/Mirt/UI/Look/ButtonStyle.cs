using Engine.Rendering;

namespace Mirt.UI.Look;

/// <summary>
/// The look of a button: a fill for each state it can show while enabled, the colour of its label and icon, its
/// outline, corner, size and shadow. A button that cannot be pressed takes <see cref="ButtonStyles.Disabled"/>.
/// </summary>
public sealed record ButtonStyle(
    Color Fill,
    Color HoverFill,
    Color PressedFill,
    Color Text,
    Color Outline,
    float OutlineWidth,
    float CornerRadius,
    float Height,
    float PaddingX,
    float FontSize,
    ShadowLook? Shadow);
