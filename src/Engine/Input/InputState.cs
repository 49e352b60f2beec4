using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Pointer, touch, keys and wheel for the current frame. The host (or a test) writes the raw state at any
/// time; <see cref="Runtime.Step"/> turns it into this frame's edges (pressed, released, touch phase) once,
/// so every component of a frame sees the same input.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _rawDown = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _pressed = new bool[KeyCount];
    private readonly bool[] _released = new bool[KeyCount];
    private Vector2 _rawPointer;
    private bool _rawButton;
    private bool _buttonLastFrame;
    private float _rawWheel;
    private Vector2 _touchStart;
    private readonly List<Key> _tapped = new();

    public Vector2 PointerPosition { get; private set; }

    public Touch Touch { get; private set; }

    /// <summary>Wheel movement of this frame; positive zooms in.</summary>
    public float WheelDelta { get; private set; }

    public bool IsKeyDown(Key key) => _down[(int)key];

    public bool WasKeyPressed(Key key) => _pressed[(int)key];

    public bool WasKeyReleased(Key key) => _released[(int)key];

    /// <summary>Moves the pointer (screen pixels, origin top-left).</summary>
    public void SetPointer(Vector2 position) => _rawPointer = position;

    /// <summary>Presses or releases the primary button, which is the one touch.</summary>
    public void SetPrimaryButton(bool down) => _rawButton = down;

    public void SetKey(Key key, bool down) => _rawDown[(int)key] = down;

    /// <summary>Adds wheel movement to what the next frame will report.</summary>
    public void AddWheel(float delta) => _rawWheel += delta;

    /// <summary>Presses a key for exactly one frame: down now, up again when the next frame is read.</summary>
    public void Tap(Key key)
    {
        _rawDown[(int)key] = true;
        _tapped.Add(key);
    }

    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            var was = _down[i];
            var now = _rawDown[i];
            _pressed[i] = now && !was;
            _released[i] = !now && was;
            _down[i] = now;
        }
        foreach (var key in _tapped)
            _rawDown[(int)key] = false;
        _tapped.Clear();

        var previousPointer = PointerPosition;
        PointerPosition = _rawPointer;
        WheelDelta = _rawWheel;
        _rawWheel = 0;

        var delta = PointerPosition - previousPointer;
        TouchPhase phase;
        if (_rawButton && !_buttonLastFrame)
        {
            phase = TouchPhase.Began;
            _touchStart = PointerPosition;
            delta = Vector2.Zero;
        }
        else if (_rawButton)
            phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        else if (_buttonLastFrame)
            phase = TouchPhase.Ended;
        else
            phase = TouchPhase.None;
        _buttonLastFrame = _rawButton;
        Touch = new Touch(phase, PointerPosition, delta, _touchStart);
    }
}
