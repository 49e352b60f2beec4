using System.Numerics;
using Engine.Scenes;

namespace Engine.Navigation;

/// <summary>
/// A rectangle of the navigation world on its object: <see cref="Size"/> (width along the object's x, depth along
/// its z) around <see cref="Center"/>, moved, turned and scaled with the transform. It counts while enabled;
/// after moving its object, call <see cref="NavWorld.MarkDirty"/> so the grid is rebuilt.
/// </summary>
public abstract class NavArea : Component
{
    private Vector2 _size = Vector2.One;
    private Vector3 _center;
    private NavWorld? _world;

    /// <summary>Width (x) and depth (z) in the object's own units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            _world?.MarkDirty();
        }
    }

    /// <summary>The rectangle's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            _world?.MarkDirty();
        }
    }

    /// <summary>The rectangle on the world floor as it stands now.</summary>
    public NavRect WorldRect()
    {
        var centre = Transform.TransformPoint(_center);
        var scale = Transform.LossyScale;
        var half = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Z)) / 2f;
        return new NavRect(new Vector2(centre.X, centre.Z), half, Transform.Yaw);
    }

    protected internal override void OnEnable()
    {
        _world = Runtime.GetGlobal<NavWorld>();
        _world.Add(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Remove(this);
        _world = null;
    }
}
