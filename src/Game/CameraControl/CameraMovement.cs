using System.Numerics;
using Engine.Cameras;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.CameraControl;

/// <summary>
/// Flies the camera to what the player is looking at and back to where the player left it. From the moment the
/// position is remembered until the camera is back, the player's pan and zoom are switched off. Every move keeps
/// the camera's height and takes half a second.
/// </summary>
public sealed class CameraMovement : Component
{
    private const float _moveSeconds = 0.5f;

    private Sequence? _sequence;
    private float _rememberCameraSize;
    private Vector3 _rememberCameraPosition;
    private bool _isUnderMove;
    private bool _isBlock;

    /// <summary>The camera to move; the touch camera's camera or the main camera when not set.</summary>
    public Engine.Cameras.Camera? Camera { get; set; }

    /// <summary>The player's pan and zoom, switched off while the camera is under a move; optional.</summary>
    public TouchCameraController? TouchCamera { get; set; }

    /// <summary>While blocked the camera neither remembers where it is nor flies back there.</summary>
    public bool IsBlock => _isBlock;

    /// <summary>True from remembering the position until the camera is back and the player has it again.</summary>
    public bool IsUnderMove => _isUnderMove;

    public void SetBlock(bool isBlock) => _isBlock = isBlock;

    /// <summary>
    /// Takes the camera from the player and remembers its position and zoom to come back to. While the camera is
    /// already under a move the first remembered place is kept: the camera is somewhere the player never left it.
    /// </summary>
    public void RememberCurrentPosition()
    {
        if (_isBlock || _isUnderMove)
            return;
        var camera = RequireCamera();
        SetTouchCamera(false);
        _rememberCameraSize = camera.OrthographicSize;
        _rememberCameraPosition = camera.Transform.Position;
        _isUnderMove = true;
    }

    public void MoveToTarget(CameraTargetPoint targetPoint, bool rememberPosition)
    {
        ArgumentNullException.ThrowIfNull(targetPoint);
        if (rememberPosition)
            RememberCurrentPosition();
        Play(targetPoint.Transform.Position, targetPoint.Size, onComplete: null);
    }

    /// <summary>
    /// Flies back to the remembered place and then gives the player the camera again. While blocked the camera
    /// stays where it is, but the player gets it back at once rather than being left without pan and zoom.
    /// </summary>
    public void ReturnToRememberedPosition()
    {
        if (!_isUnderMove)
            return;
        if (_isBlock)
        {
            GiveBack();
            return;
        }
        Play(_rememberCameraPosition, _rememberCameraSize, GiveBack);
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private void Play(Vector3 position, float size, Action? onComplete)
    {
        var camera = RequireCamera();
        _sequence?.Kill();
        // Read now rather than when created: the start position may set the height after this component wakes.
        var destination = position with { Y = camera.Transform.Position.Y };
        _sequence = Runtime.Tweens.Sequence()
            .Append(camera.TweenOrthographicSize(size, _moveSeconds))
            .Join(camera.Transform.TweenPosition(destination, _moveSeconds))
            .SetTarget(this)
            .OnComplete(onComplete);
    }

    private void GiveBack()
    {
        _isUnderMove = false;
        SetTouchCamera(true);
    }

    private void SetTouchCamera(bool isOn)
    {
        if (TouchCamera is { } touchCamera)
            touchCamera.Enabled = isOn;
    }

    private Engine.Cameras.Camera RequireCamera() =>
        Camera ?? TouchCamera?.Camera ?? Engine.Cameras.Camera.Main
        ?? throw new InvalidOperationException($"'{Name}' has a camera movement but no camera to move.");
}
