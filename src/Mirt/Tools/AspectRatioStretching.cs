using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.Tools;

/// <summary>
/// Scales an interface area laid out for a tall reference screen to the screen's shape: the area is scaled by the
/// ratio of the reference's height-to-width to the screen's, kept between 0.1 and 1.2, and every permanent item's
/// height is divided by the same factor so that it keeps its height on screen.
/// </summary>
public sealed class AspectRatioStretching : Component
{
    private const float ReferenceWidth = 1097.143f;
    private const float ReferenceHeight = 2560f;
    private const float MinFactor = 0.1f;
    private const float MaxFactor = 1.2f;

    /// <summary>The items that keep their on-screen height.</summary>
    public List<RectTransform> PermanentItems { get; } = new();

    /// <summary>The factor applied on the last start, 1 before.</summary>
    public float Factor { get; private set; } = 1f;

    /// <summary>The scale factor for a screen of this size in pixels.</summary>
    public static float GetFactor(float screenWidth, float screenHeight)
    {
        var reference = Round(ReferenceHeight / ReferenceWidth);
        var screen = Round(screenHeight / screenWidth);
        return Math.Clamp(reference / screen, MinFactor, MaxFactor);
    }

    protected override void Awake()
    {
        var ratio = Runtime.GetGlobal<ScreenRatio>();
        // The screen's shape is measured once per run: later window resizes do not rescale what is laid out.
        ratio.Size ??= Runtime.Ui.ScreenSize;
        Factor = GetFactor(ratio.Size.Value.X, ratio.Size.Value.Y);
        var rect = GameObject.Rect();
        rect.Scale = new Vector2(Factor, Factor);
        foreach (var item in PermanentItems)
            item.SizeDelta = item.SizeDelta with { Y = item.SizeDelta.Y / Factor };
    }

    private static float Round(float value) => (float)Math.Round(value, 3, MidpointRounding.ToEven);

    private sealed class ScreenRatio
    {
        public Vector2? Size;
    }
}
