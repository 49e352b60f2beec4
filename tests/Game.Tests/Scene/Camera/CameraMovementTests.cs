/*
 * Checks the camera's scripted moves: flying to a target, staying there, and returning to the
 * remembered place. Every test uses a CameraRig and steps its clock; a move or a return takes half
 * a second. The player's touch camera is disabled from the start of a move until the return has
 * finished. A block set beforehand leaves the player in control, and a block set during a move
 * cancels the return but still gives control back.
 */
using System.Numerics;

namespace Game.Tests.Scene.Camera;

[Collection("Runtime")]
public sealed class CameraMovementTests : IDisposable
{
    private static readonly Vector3 Start = new(-20f, 100f, 10f);

    private readonly CameraRig _rig = new(Start);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_move_reaches_the_target_in_half_a_second_at_the_camera_height_without_the_player()
    {
        // The target's height of 3 differs from the camera's 100, so the checks on Y show that a
        // move changes only X, Z and the size.
        var target = _rig.Target(12f, 3f, -7f, size: 15);

        _rig.Movement.MoveToTarget(target, rememberPosition: true);
        _rig.Step(0.25);

        var halfway = _rig.Camera.Transform.Position;
        // A margin of 1 on either side proves the camera is on its way, neither still at the start
        // nor already there, without fixing the easing.
        Assert.InRange(halfway.X, -20f + 1f, 12f - 1f);
        Assert.InRange(_rig.Camera.OrthographicSize, 15f + 1f, 40f - 1f);
        Assert.Equal(100f, halfway.Y);

        _rig.Step(0.25);

        _rig.AssertAt(new Vector3(12f, 100f, -7f), 15f);
        Assert.False(_rig.TouchCamera.Enabled);
        // Arriving does not end the move: it lasts until the return, and so does the player's
        // wait.
        Assert.True(_rig.Movement.IsUnderMove);
    }

    [Fact]
    public void The_return_flies_back_and_only_then_gives_the_player_the_camera()
    {
        _rig.Movement.MoveToTarget(_rig.Target(12f, 0f, -7f, size: 15), rememberPosition: true);
        _rig.Step(0.5);

        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(0.25);
        Assert.False(_rig.TouchCamera.Enabled, "The player gets the camera only once it is back.");

        _rig.Step(0.25);
        _rig.AssertAt(Start, 40f);
        Assert.True(_rig.TouchCamera.Enabled);
        Assert.False(_rig.Movement.IsUnderMove);
    }

    [Fact]
    public void A_camera_blocked_beforehand_moves_but_does_not_come_back()
    {
        _rig.Movement.SetBlock(true);

        _rig.Movement.MoveToTarget(_rig.Target(12f, 0f, -7f, size: 15), rememberPosition: true);
        _rig.Step(0.5);
        _rig.Movement.ReturnToRememberedPosition();
        // Twice the length of a return, so one wrongly started would be finished and seen below.
        _rig.Step(1);

        _rig.AssertAt(new Vector3(12f, 100f, -7f), 15f);
        Assert.True(_rig.TouchCamera.Enabled, "A blocked camera is never taken from the player.");
    }

    [Fact]
    public void A_block_set_during_a_move_keeps_the_camera_there_but_gives_the_player_the_camera_back()
    {
        _rig.Movement.MoveToTarget(_rig.Target(12f, 0f, -7f, size: 15), rememberPosition: true);
        _rig.Step(0.5);

        _rig.Movement.SetBlock(true);
        // The blocked return does not fly, yet it must still be called: it is what enables the
        // touch camera again and ends the move.
        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(1);

        _rig.AssertAt(new Vector3(12f, 100f, -7f), 15f);
        Assert.True(_rig.TouchCamera.Enabled);
        Assert.False(_rig.Movement.IsUnderMove);
    }

    [Fact]
    public void Remembering_again_under_a_move_keeps_the_place_the_player_left_the_camera()
    {
        _rig.Movement.MoveToTarget(_rig.Target(12f, 0f, -7f, size: 15), rememberPosition: true);
        _rig.Step(0.25);
        // Asks to remember while the camera is halfway to the first target. That place must not
        // replace the one remembered before the first move, or the return would end in mid-flight.
        _rig.Movement.MoveToTarget(_rig.Target(30f, 0f, 30f, size: 20), rememberPosition: true);
        _rig.Step(0.5);
        _rig.AssertAt(new Vector3(30f, 100f, 30f), 20f);

        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(0.5);

        _rig.AssertAt(Start, 40f);
    }

    [Fact]
    public void A_move_during_the_return_cuts_it_short_and_the_player_waits_for_the_next_return()
    {
        _rig.Movement.MoveToTarget(_rig.Target(12f, 0f, -7f, size: 15), rememberPosition: true);
        _rig.Step(0.5);
        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(0.25);

        // Nothing new is remembered here, and the interrupted return has not used up the old
        // place, so the next return still leads to Start.
        _rig.Movement.MoveToTarget(_rig.Target(30f, 0f, 30f, size: 20), rememberPosition: false);
        // Longer than the rest of the cut return, which would have enabled the touch camera if it
        // had still been running.
        _rig.Step(1);
        _rig.AssertAt(new Vector3(30f, 100f, 30f), 20f);
        Assert.False(_rig.TouchCamera.Enabled);

        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(0.5);
        _rig.AssertAt(Start, 40f);
        Assert.True(_rig.TouchCamera.Enabled);
    }

    [Fact]
    public void A_return_with_nothing_remembered_leaves_the_camera_alone()
    {
        // No move came before, so this has neither a place to fly to nor control to give back.
        _rig.Movement.ReturnToRememberedPosition();
        _rig.Step(1);

        _rig.AssertAt(Start, 40f);
        Assert.True(_rig.TouchCamera.Enabled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_camera_target_refuses_a_size_that_is_not_positive(int size)
    {
        // Begins with the smallest valid size, so the last check shows that a refused value leaves
        // the old one in place.
        var target = _rig.Target(0f, 0f, 0f, size: 1);

        Assert.Throws<ArgumentOutOfRangeException>(() => target.Size = size);
        Assert.Equal(1, target.Size);
    }
}
