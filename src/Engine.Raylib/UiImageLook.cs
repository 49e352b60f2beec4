using System.Numerics;
using Engine.Ui;
using UiColor = Engine.Rendering.Color;

namespace Engine.Raylib;

/// <summary>Everything an image's triangles are made from: while it stays equal, the triangles built from it stay right.</summary>
internal readonly record struct UiImageLook(
    UiRect Rect,
    Vector2 Scale,
    float Alpha,
    UiColor Color,
    UiColor Tint,
    float CornerRadius,
    UiColor OutlineColor,
    float OutlineWidth,
    UiShadow? Shadow,
    FillMethod FillMethod,
    int FillOrigin,
    bool FillClockwise,
    float FillAmount,
    string? Sprite,
    bool PreserveAspect)
{
    public static UiImageLook Of(Image image, UiRect rect, Vector2 scale, float alpha) => new(
        rect, scale, alpha, image.Color, image.Tint, image.CornerRadius, image.OutlineColor, image.OutlineWidth, image.Shadow,
        image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount, image.Sprite, image.PreserveAspect);
}
