/*
 * Paints a set of screen elements with immediate Raylib calls: Draw collects them in order into a
 * reused list, then passes each rectangle or text to its own method, which places it against the
 * given screen size.
 */
using System.Numerics;
using Engine.Rendering;
using Rectangle = Raylib_cs.Rectangle;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the screen elements over the world, lowest layer first, in screen pixels.</summary>
internal sealed class ScreenPainter
{
    private const int CornerSegments = 6;

    private readonly GameFont _font;
    private readonly List<Renderer> _sorted = new();

    public ScreenPainter(GameFont font) => _font = font;

    public void Draw(RenderSet elements, Vector2 screenSize)
    {
        elements.CollectSorted(_sorted);
        foreach (var element in _sorted)
        {
            // A renderer of another kind matches no case and is passed over undrawn.
            switch (element)
            {
                case ScreenRect rect:
                    DrawRect(rect, screenSize);
                    break;
                case ScreenText text:
                    DrawText(text, screenSize);
                    break;
            }
        }
        // Emptied at once, so the list does not keep removed elements alive between frames.
        _sorted.Clear();
    }

    private static void DrawRect(ScreenRect rect, Vector2 screenSize)
    {
        if (rect.Color.A == 0)
            return;
        var size = rect.FillsScreen ? screenSize : rect.Size;
        var topLeft = rect.FillsScreen ? Vector2.Zero : rect.TopLeftOn(screenSize, size);
        var area = new Rectangle(topLeft, size);
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a 100x40
        // rectangle gives 2 * 10 / 40 = 0.5, capped at 1. A zero side skips that division.
        var shorter = MathF.Min(size.X, size.Y);
        if (rect.CornerRadius > 0f && shorter > 0f)
            Rl.DrawRectangleRounded(area, MathF.Min(1f, 2f * rect.CornerRadius / shorter), CornerSegments, rect.Color.ToRaylib());
        else
            Rl.DrawRectangleRec(area, rect.Color.ToRaylib());
    }

    private void DrawText(ScreenText text, Vector2 screenSize)
    {
        if (text.Text.Length == 0 || text.Color.A == 0)
            return;
        // Placement needs the measured extent, so measuring comes first.
        var extent = _font.Measure(text.Text, text.FontSize);
        _font.Draw(text.Text, text.TopLeftOn(screenSize, extent), text.FontSize, text.Color.ToRaylib());
    }
}
