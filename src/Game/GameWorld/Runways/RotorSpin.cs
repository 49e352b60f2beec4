using Engine.Scenes;

namespace Game.GameWorld.Runways;

/// <summary>
/// Turns a propeller or rotor full circles about the vertical axis at a constant speed, as its owner advances it
/// frame by frame. Asked to stop, it finishes the turn it is in and one more, so that it winds down rather than
/// freezing mid-turn; it then rests where it started.
/// </summary>
public sealed class RotorSpin
{
    private const float _fullTurn = 360f;

    private readonly Transform _rotor;
    private readonly float _turnSeconds;
    private float _restYaw;
    private float _angle;
    private bool _isLastTurn;

    /// <param name="rotor">The transform that turns.</param>
    /// <param name="turnSeconds">How long one full turn takes.</param>
    public RotorSpin(Transform rotor, float turnSeconds)
    {
        ArgumentNullException.ThrowIfNull(rotor);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(turnSeconds);
        _rotor = rotor;
        _turnSeconds = turnSeconds;
    }

    /// <summary>Asked to stop: the spin ends after one more full turn.</summary>
    public bool IsStop { get; private set; }

    public bool IsSpinning { get; private set; }

    /// <summary>Spins on until told to stop; a spin winding down picks up again.</summary>
    public void Spin()
    {
        IsStop = false;
        if (IsSpinning)
            return;
        IsSpinning = true;
        _isLastTurn = false;
        _restYaw = _rotor.LocalYaw;
        _angle = 0f;
    }

    public void Stop() => IsStop = true;

    /// <summary>Stops at once, the rotor back where it rested: as it stands before it ever turned.</summary>
    public void Halt()
    {
        if (IsSpinning)
            _rotor.LocalYaw = _restYaw;
        IsSpinning = false;
        IsStop = false;
        _isLastTurn = false;
        _angle = 0f;
    }

    /// <summary>Turns the rotor on by a frame of game time.</summary>
    public void Advance(float deltaTime)
    {
        if (!IsSpinning)
            return;
        _angle += _fullTurn * deltaTime / _turnSeconds;
        while (_angle >= _fullTurn && IsSpinning)
        {
            _angle -= _fullTurn;
            EndTurn();
        }
        _rotor.LocalYaw = _restYaw + (IsSpinning ? _angle : 0f);
    }

    private void EndTurn()
    {
        if (!IsStop)
        {
            _isLastTurn = false;
            return;
        }
        if (_isLastTurn)
            IsSpinning = false;
        _isLastTurn = true;
    }
}
