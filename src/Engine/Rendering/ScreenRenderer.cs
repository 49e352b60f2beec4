using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Something drawn over the world in screen pixels, placed from an anchor: its anchor point sits at the screen's
/// anchor point, moved by <see cref="Position"/> pixels towards the middle of the screen (right and down from the
/// left and top, left and up from the right and bottom).
/// </summary>
public abstract class ScreenRenderer : Renderer
{
    public ScreenAnchor Anchor { get; set; } = ScreenAnchor.TopLeft;

    public Vector2 Position { get; set; }

    /// <summary>The element's top-left corner on a screen of <paramref name="screenSize"/> for an element of <paramref name="size"/>.</summary>
    public Vector2 TopLeftOn(Vector2 screenSize, Vector2 size)
    {
        var (x, y) = Fractions(Anchor);
        var inward = new Vector2(x == 1f ? -1f : 1f, y == 1f ? -1f : 1f);
        var fraction = new Vector2(x, y);
        return fraction * screenSize - fraction * size + inward * Position;
    }

    private protected override RenderSet SetIn(Runtime runtime) => runtime.GetGlobal<ScreenRenderSet>().Renderers;

    private static (float X, float Y) Fractions(ScreenAnchor anchor) => anchor switch
    {
        ScreenAnchor.TopLeft => (0f, 0f),
        ScreenAnchor.Top => (0.5f, 0f),
        ScreenAnchor.TopRight => (1f, 0f),
        ScreenAnchor.Left => (0f, 0.5f),
        ScreenAnchor.Centre => (0.5f, 0.5f),
        ScreenAnchor.Right => (1f, 0.5f),
        ScreenAnchor.BottomLeft => (0f, 1f),
        ScreenAnchor.Bottom => (0.5f, 1f),
        ScreenAnchor.BottomRight => (1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "Not a screen anchor."),
    };
}
