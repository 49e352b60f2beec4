using Engine.Scenes;

namespace Game.CameraControl;

/// <summary>A point the camera flies to while a window about it is open, and how close it zooms there.</summary>
public sealed class CameraTargetPoint : Component
{
    private int _size = 1;

    /// <summary>The camera's orthographic size at this point: half the visible height in world units.</summary>
    public int Size
    {
        get => _size;
        set
        {
            if (value <= 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A camera target's size is a positive number of units.");
            _size = value;
        }
    }
}
