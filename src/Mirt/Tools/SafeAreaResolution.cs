using System.Numerics;
using Engine;

namespace Mirt.Tools;

/// <summary>
/// How far the interface is lifted off the bottom of the window so that the banner does not cover it, and where
/// the safe area lies as anchors of the window. The interface's safe-area roots follow <see cref="OffsetChanged"/>.
/// </summary>
public static class SafeAreaResolution
{
    /// <summary>The bottom offset the interface keeps, the banner's height; 0 at start.</summary>
    public static float HeightOffset => Runtime.Current.GetGlobal<OffsetSlot>().HeightOffset;

    /// <summary>Raised with the new offset every time it is set.</summary>
    public static event Action<float>? OffsetChanged
    {
        add => Runtime.Current.GetGlobal<OffsetSlot>().Changed += value;
        remove => Runtime.Current.GetGlobal<OffsetSlot>().Changed -= value;
    }

    public static void SetOffset(float heightOffset)
    {
        var slot = Runtime.Current.GetGlobal<OffsetSlot>();
        slot.HeightOffset = heightOffset;
        slot.Changed?.Invoke(heightOffset);
    }

    /// <summary>
    /// The anchors of the safe area inside the screen, both in 0..1. The right margin is never made narrower than
    /// the left one, so the interface stays centred when only one side has a cut-out.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The screen has no area.</exception>
    public static (Vector2 Min, Vector2 Max) GetAnchors(Vector2 safeAreaMin, Vector2 safeAreaMax, Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0)
            throw new ArgumentOutOfRangeException(nameof(screenSize), screenSize, "The screen must have an area.");
        var min = safeAreaMin / screenSize;
        var max = safeAreaMax / screenSize;
        var leftInset = min.X;
        var rightInset = 1 - max.X;
        if (rightInset < leftInset)
            max.X = 1 - leftInset;
        return (min, max);
    }

    private sealed class OffsetSlot
    {
        public float HeightOffset;
        public Action<float>? Changed;
    }
}
