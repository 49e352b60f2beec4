using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Where an object stands. The floor is the x–z plane and y is height; rotation is a yaw about the y axis
/// in degrees (0 faces +z, 90 faces +x). World values are derived from the parent chain on every read.
/// </summary>
public sealed class Transform
{
    private Vector3 _localScale = Vector3.One;
    // The sine and cosine of the local yaw, worked out again only when the yaw changed: a walking figure's position
    // passes through every rotated object above it each frame.
    private float _turnYaw;
    private float _turnSin;
    private float _turnCos = 1f;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    /// <summary>The parent object's transform, kept by the object when it changes parent.</summary>
    public Transform? Parent { get; internal set; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Rotation about the y axis relative to the parent, in degrees.</summary>
    public float LocalYaw { get; set; }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    public Vector3 Position
    {
        get => Parent is { } parent ? parent.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public float Yaw
    {
        get => Parent is { } parent ? parent.Yaw + LocalYaw : LocalYaw;
        set => LocalYaw = Parent is { } parent ? value - parent.Yaw : value;
    }

    public Vector3 LossyScale => Parent is { } parent ? parent.LossyScale * LocalScale : LocalScale;

    /// <summary>The direction the object faces on the floor.</summary>
    public Vector3 Forward => Rotate(Vector3.UnitZ, Yaw);

    public Vector3 Right => Rotate(Vector3.UnitX, Yaw);

    /// <summary>Turns a point of this object's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var point = Turn(local * LocalScale, inverse: false) + LocalPosition;
        return Parent is { } parent ? parent.TransformPoint(point) : point;
    }

    /// <summary>Turns a world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var point = Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        var unrotated = Turn(point - LocalPosition, inverse: true);
        if (LocalScale == Vector3.One)
            return unrotated;
        return new Vector3(
            SafeDivide(unrotated.X, LocalScale.X),
            SafeDivide(unrotated.Y, LocalScale.Y),
            SafeDivide(unrotated.Z, LocalScale.Z));
    }

    /// <summary>Turns the object to face a point on the floor (height is ignored).</summary>
    public void LookAt(Vector3 worldPoint)
    {
        var direction = worldPoint - Position;
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f)
            return;
        Yaw = YawOf(direction);
    }

    /// <summary>The yaw in degrees that faces a direction on the floor.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>Rotates a vector about the y axis by a yaw in degrees.</summary>
    public static Vector3 Rotate(Vector3 vector, float yawDegrees)
    {
        if (yawDegrees == 0f)
            return vector;
        var radians = yawDegrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(vector.X * cos + vector.Z * sin, vector.Y, -vector.X * sin + vector.Z * cos);
    }

    /// <summary>Rotates by the local yaw, or back by it, through the kept sine and cosine.</summary>
    private Vector3 Turn(Vector3 vector, bool inverse)
    {
        var yaw = LocalYaw;
        if (yaw == 0f)
            return vector;
        if (yaw != _turnYaw)
        {
            (_turnSin, _turnCos) = MathF.SinCos(yaw * MathF.PI / 180f);
            _turnYaw = yaw;
        }
        var sin = inverse ? -_turnSin : _turnSin;
        return new Vector3(vector.X * _turnCos + vector.Z * sin, vector.Y, -vector.X * sin + vector.Z * _turnCos);
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
