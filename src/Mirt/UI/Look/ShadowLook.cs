using Engine.Rendering;

namespace Mirt.UI.Look;

/// <summary>A soft drop shadow: its colour, how far it falls (y grows down) and how far its edge blurs, in canvas units.</summary>
public readonly record struct ShadowLook(Color Color, float OffsetX, float OffsetY, float Blur)
{
    /// <summary>The one shadow of the interface, under window panels, cards and raised buttons.</summary>
    public static readonly ShadowLook Soft = new(Color.FromHex("#2B211840"), 0f, 3f, 8f);
}
