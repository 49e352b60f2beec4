using System.Numerics;
using Engine.Input;

namespace Game.Tools;

/// <summary>
/// Tells a tap from a drag or a hold: a touch that ends at most <see cref="MaxDistance"/> pixels from where it
/// began, at most <see cref="MaxSeconds"/> after it began. Fed once a frame with the frame's touch and real time.
/// </summary>
public sealed class TapGesture
{
    private bool _isDown;
    private Vector2 _startPosition;
    private double _startTime;

    /// <summary>Screen pixels the pointer may move between touching and letting go.</summary>
    public float MaxDistance { get; set; } = 30f;

    /// <summary>Seconds of real time a tap may last.</summary>
    public double MaxSeconds { get; set; } = 0.3;

    /// <summary>
    /// Follows this frame's touch; true when it ended as a tap, with the screen point it ended on. A touch whose
    /// start this gesture did not see (it began over the interface) is never a tap.
    /// </summary>
    public bool TryGetTap(Touch touch, double realTime, out Vector2 position)
    {
        position = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _isDown = true;
                _startPosition = touch.Position;
                _startTime = realTime;
                return false;
            case TouchPhase.Ended when _isDown:
                _isDown = false;
                return Vector2.Distance(touch.Position, _startPosition) <= MaxDistance
                    && realTime - _startTime <= MaxSeconds;
            case TouchPhase.None:
                _isDown = false;
                return false;
            default:
                return false;
        }
    }

    /// <summary>Forgets the touch under way, so that it cannot end as a tap (the pointer went over the interface).</summary>
    public void Cancel() => _isDown = false;
}
