using System.Numerics;
using Engine.Ui;
using UiColor = Engine.Rendering.Color;

namespace Engine.Raylib;

/// <summary>What a label's triangles are made from besides its glyphs: where it stands, its scale, alpha, tint and size.</summary>
internal readonly record struct UiLabelLook(UiRect Rect, Vector2 Scale, float Alpha, UiColor Tint, float FontSize)
{
    public static UiLabelLook Of(Label label, UiRect rect, Vector2 scale, float alpha) =>
        new(rect, scale, alpha, label.Tint, label.FontSizeUsed);
}
