using System.Collections;
using Engine.Routines;
using Game.CameraControl;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Flies the camera to a point of the airport, keeping its height; done when it is there.</summary>
public sealed class CameraMovementPart : PartTutorial
{
    private const float _seconds = 0.5f;

    public CameraMovement? Camera { get; set; }

    public CameraTargetPoint? TargetPoint { get; set; }

    public override void StartTutorial()
    {
        Require(Camera, "camera movement").MoveToTarget(Require(TargetPoint, "target point"), rememberPosition: false);
        StartRoutine(FinishAfterMove());
    }

    private IEnumerator FinishAfterMove()
    {
        yield return new WaitForSeconds(_seconds);
        FinishTutorial();
    }
}
