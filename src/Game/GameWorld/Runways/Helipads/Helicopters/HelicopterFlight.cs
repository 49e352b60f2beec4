using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.GameWorld.Runways.Helipads.Helicopters;

/// <summary>
/// The legs of a helicopter's flights, one after another: in from afar to above the pad, slowing as it comes, then
/// down onto the pad, where the rotor winds down; out again up above the pad, round to the leaving heading, and off,
/// speeding up, until it is gone. One tween of its position and one of its heading are kept for every leg of every
/// flight, so that a flight makes none.
/// </summary>
internal sealed class HelicopterFlight
{
    /// <summary>The rise, the turn and the descent each take this long.</summary>
    public const float PadSeconds = 3f;

    private readonly Helicopter _helicopter;
    private readonly Tweener<Vector3> _move;
    private readonly Tweener<float> _turn;
    private Leg _leg;
    private Vector3 _next;
    private float _heading;
    private float _flightSeconds;

    public HelicopterFlight(Helicopter helicopter)
    {
        _helicopter = helicopter;
        var transform = helicopter.Transform;
        Action onLegEnded = OnLegEnded;
        // Made stopped, to be started at each leg.
        _move = transform.TweenPosition(transform.Position, PadSeconds).OnComplete(onLegEnded);
        _move.Kill();
        _turn = transform.TweenYaw(transform.Yaw, PadSeconds).OnComplete(onLegEnded);
        _turn.Kill();
    }

    private enum Leg
    {
        None,
        In,
        Down,
        Up,
        Round,
        Off,
    }

    /// <summary>Flies in to <paramref name="hover"/> over <paramref name="flightSeconds"/>, then down onto <paramref name="pad"/>.</summary>
    public void Arrive(Vector3 hover, Vector3 pad, float flightSeconds)
    {
        Cancel();
        _next = pad;
        Begin(Leg.In, hover, flightSeconds, Ease.OutQuad);
    }

    /// <summary>Rises to <paramref name="hover"/> from where it is, turns to <paramref name="heading"/> and flies off to <paramref name="away"/>.</summary>
    public void Leave(Vector3 hover, float heading, Vector3 away, float flightSeconds)
    {
        Cancel();
        _heading = heading;
        _next = away;
        _flightSeconds = flightSeconds;
        Begin(Leg.Up, hover, PadSeconds, Ease.OutQuad);
    }

    /// <summary>Stops the flight where the helicopter is.</summary>
    public void Cancel()
    {
        _leg = Leg.None;
        _move.Kill();
        _turn.Kill();
    }

    private void Begin(Leg leg, Vector3 to, float seconds, Ease ease)
    {
        _leg = leg;
        _move.SetEase(ease).Restart(to, seconds);
    }

    private void OnLegEnded()
    {
        switch (_leg)
        {
            case Leg.In:
                Begin(Leg.Down, _next, PadSeconds, Ease.OutQuad);
                break;
            case Leg.Down:
                _leg = Leg.None;
                _helicopter.StopPropeller();
                break;
            case Leg.Up:
                _leg = Leg.Round;
                _turn.Restart(_heading);
                break;
            case Leg.Round:
                Begin(Leg.Off, _next, _flightSeconds, Ease.InQuad);
                break;
            case Leg.Off:
                _leg = Leg.None;
                _helicopter.Park();
                break;
        }
    }
}
