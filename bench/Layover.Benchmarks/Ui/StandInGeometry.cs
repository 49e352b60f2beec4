using System.Numerics;
using Engine.Raylib;
using Engine.Ui;

namespace Layover.Benchmarks.Ui;

/// <summary>
/// Triangles without a graphics card, for measuring the painter's walk headless: a quad per glyph, as the window
/// makes, and a quad per image (the window makes a few dozen for a rounded panel, so the copying is understated).
/// </summary>
internal sealed class StandInGeometry : IUiGeometryBuilder
{
    public void BuildImage(Image image, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into) => Quad(into, rect);

    public void BuildLabel(Label label, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
    {
        var glyphs = label.Glyphs;
        var size = label.FontSizeUsed * scale.Y;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var pen = rect.Position + glyphs[i].Position * scale;
            Quad(into, new UiRect(pen.X, pen.Y, size / 2f, size));
        }
    }

    private static void Quad(UiElementGeometry into, UiRect rect)
    {
        Corner(into, rect.X, rect.Y);
        Corner(into, rect.X, rect.Bottom);
        Corner(into, rect.Right, rect.Bottom);
        Corner(into, rect.X, rect.Y);
        Corner(into, rect.Right, rect.Bottom);
        Corner(into, rect.Right, rect.Y);
    }

    private static void Corner(UiElementGeometry into, float x, float y) => into.Add(new UiVertex(x, y, 0f, 0f, uint.MaxValue), 1, false);
}
