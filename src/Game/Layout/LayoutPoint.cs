using System.Numerics;
using System.Text.Json.Serialization;

namespace Game.Layout;

/// <summary>A point on the floor, written [x, z] in the layout; north is +z, east is +x.</summary>
[JsonConverter(typeof(LayoutPointConverter))]
public readonly record struct LayoutPoint(float X, float Z)
{
    public Vector3 ToVector3(float height = 0f) => new(X, height, Z);

    /// <summary>The step of <paramref name="distance"/> along a yaw in degrees: 0 north (+z), 90 east (+x).</summary>
    public static LayoutPoint Heading(float yawDegrees, float distance)
    {
        var (sin, cos) = MathF.SinCos(yawDegrees * MathF.PI / 180f);
        return new LayoutPoint(sin * distance, cos * distance);
    }

    public static LayoutPoint operator +(LayoutPoint a, LayoutPoint b) => new(a.X + b.X, a.Z + b.Z);

    public static LayoutPoint operator *(LayoutPoint a, float factor) => new(a.X * factor, a.Z * factor);

    public override string ToString() => FormattableString.Invariant($"[{X}, {Z}]");
}
