/*
 * Drives a visitor's Movement through walks, turns, stops and direct placement, and checks both
 * the events it raises and the state it leaves behind. A test gives an order such as Move or
 * Rotate, steps the simulated scene for a time or until an event appears, then compares the
 * recorded events with position, yaw and the animator's walk flag. Nothing moves unless the scene
 * is stepped, so the order of subscribing, commanding and stepping matters. The last two tests
 * cover the swelling of the look during a walk, which is worked out when a draw is prepared.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, so scenes in the "Runtime"
/// collection are not stepped at the same time.
/// </summary>
[Collection("Runtime")]
public sealed class VisitorMovementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a test starts with its own
    /// scene and clock.
    /// </summary>
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Subscribe before giving the order, or early events are missed. Moved, Stopped and
    /// ActionCompleted go into one list, which also shows their order relative to each other.
    /// </summary>
    private static List<string> Record(Visitor visitor)
    {
        var events = new List<string>();
        visitor.Movement.Moved += () => events.Add("moved");
        visitor.Movement.Stopped += () => events.Add("stopped");
        visitor.Movement.ActionCompleted += () => events.Add("turned");
        return events;
    }

    /// <summary>
    /// Height is left out, so a target above or below the figure does not count as a miss.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static bool IsWalking(Visitor visitor) => visitor.GetComponent<Animator>()!.GetBool(VisitorAnimation.IsWalk);

    [Fact]
    public void A_walk_reports_its_start_and_its_arrival_once_and_ends_within_the_stopping_distance()
    {
        var visitor = _scene.Visitor(-5f, 0f);
        var events = Record(visitor);
        var target = new Vector3(5f, 0f, 3f);
        var walkingWhenMoved = false;
        // Samples the animator from inside the event, proving that the walk flag is already set
        // when this Moved handler runs and not merely some frames later.
        visitor.Movement.Moved += () => walkingWhenMoved = IsWalking(visitor);

        visitor.Movement.Move(target);
        _scene.StepUntil(() => events.Contains("stopped"));
        // One more step after the arrival gives the animator and agent time to settle, and would
        // let a repeated "stopped" show up in the list.
        _scene.Step(1);

        Assert.Equal(["moved", "stopped"], events);
        Assert.True(walkingWhenMoved);
        Assert.False(IsWalking(visitor));
        // The agent may halt anywhere within its stopping distance; the extra 0.001 absorbs float
        // rounding.
        Assert.InRange(FlatDistance(visitor.Transform.Position, target), 0f, visitor.Movement.Agent.StoppingDistance + 1e-3f);
        Assert.True(visitor.Movement.Agent.IsStopped);
        Assert.False(visitor.Movement.IsWalking);
    }

    [Fact]
    public void A_walk_to_where_the_figure_stands_still_reports_start_and_arrival_some_frames_later()
    {
        var visitor = _scene.Visitor(2f, 2f);
        var time = _scene.Runtime.Time;
        // Zero stands for "not raised yet", which works because a real report comes at startFrame
        // + 1 at the earliest.
        long movedFrame = 0, stoppedFrame = 0;
        visitor.Movement.Moved += () => movedFrame = time.FrameCount;
        visitor.Movement.Stopped += () => stoppedFrame = time.FrameCount;
        var startFrame = time.FrameCount;

        visitor.Movement.Move(new Vector3(2f, 0f, 2f));
        // Move must not raise Moved before it returns, even with no distance to cover; a caller
        // can still subscribe after the call.
        Assert.Equal(0, movedFrame);
        _scene.StepUntil(() => stoppedFrame > 0, maxSeconds: 1);

        // Both bounds are strict: if the walk is ordered in frame 10 and stops in frame 13, Moved
        // must fall in frame 11 or 12, never in the same frame as the order or the arrival.
        Assert.InRange(movedFrame, startFrame + 1, stoppedFrame - 1);
    }

    [Fact]
    public void A_new_walk_abandons_the_earlier_one_without_reporting_its_arrival()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);
        var second = new Vector3(-4f, 0f, -4f);

        visitor.Movement.Move(new Vector3(8f, 0f, 0f));
        _scene.Step(0.5);
        visitor.Movement.Move(second);
        _scene.StepUntil(() => events.Contains("stopped"));
        // Keeps running after the arrival so that a late report from the abandoned walk would be
        // counted as a second "stopped".
        _scene.Step(2);

        Assert.Equal(1, events.Count(e => e == "stopped"));
        Assert.InRange(FlatDistance(visitor.Transform.Position, second), 0f, visitor.Movement.Agent.StoppingDistance + 1e-3f);
    }

    [Fact]
    public void Stop_leaves_the_figure_standing_where_it_is_without_an_arrival_and_no_longer_walking()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);
        visitor.Movement.Move(new Vector3(10f, 0f, 0f));
        // Waits for Moved first, because the walk does not begin inside Move; the further half
        // second puts the figure well under way before it is stopped.
        _scene.StepUntil(() => events.Contains("moved"));
        _scene.Step(0.5);
        Assert.True(IsWalking(visitor));

        visitor.Movement.Stop();
        // Taken right after Stop, so the exact comparison below allows no sliding on during the
        // next five seconds.
        var stoppedAt = visitor.Transform.Position;
        _scene.Step(5);

        Assert.Equal(["moved"], events);
        Assert.Equal(stoppedAt, visitor.Transform.Position);
        Assert.False(IsWalking(visitor));
        // Walking swells the body, so a stop in mid-step has to bring its scale back to exactly
        // one.
        Assert.Equal(Vector3.One, visitor.MeshHolder.Body!.Transform.LocalScale);
    }

    [Fact]
    public void A_turn_takes_half_a_second_and_then_reports_its_end()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);

        visitor.Movement.Rotate(90f);
        _scene.Step(0.4);
        Assert.Empty(events);
        Assert.True(visitor.Movement.IsTurning);
        // The two checks fall at 0.4 s and 0.55 s, on either side of the half second a turn takes,
        // with room for whole frames.
        _scene.Step(0.15);

        Assert.Equal(["turned"], events);
        SceneFixture.AssertFacing(90f, visitor);
        Assert.False(visitor.Movement.IsTurning);
    }

    [Fact]
    public void Stop_cancels_a_turn_which_then_never_reports_its_end()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);
        visitor.Movement.Rotate(180f);
        _scene.Step(0.2);

        visitor.Movement.Stop();
        // The turn is 0.2 s old here, so the yaw lies part way; it must stay there and not jump to
        // 180.
        var yaw = visitor.Transform.Yaw;
        _scene.Step(1);

        Assert.Empty(events);
        Assert.Equal(yaw, visitor.Transform.Yaw);
    }

    [Fact]
    public void Turn_after_turn_each_reaches_its_yaw_and_reports_once_also_after_a_cancelled_one_or_from_the_report()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);
        var chained = false;
        // Record subscribed earlier, so "turned" is already noted when this handler starts the
        // next turn. The chained flag keeps the second report from starting a third turn.
        visitor.Movement.ActionCompleted += () =>
        {
            if (chained)
                return;
            chained = true;
            visitor.Movement.Rotate(-90f);
        };

        visitor.Movement.Rotate(90f);
        // The first turn ends at about 0.5 s and the chained one starts from its report, so at 0.6
        // s one report is in and the figure is turning again. By 1.2 s the second has ended too.
        _scene.Step(0.6);
        Assert.Equal(["turned"], events);
        Assert.True(visitor.Movement.IsTurning);
        _scene.Step(0.6);
        Assert.Equal(["turned", "turned"], events);
        SceneFixture.AssertFacing(-90f, visitor);

        visitor.Movement.Rotate(0f);
        _scene.Step(0.2);
        visitor.Movement.Stop();
        _scene.Step(1);
        Assert.Equal(2, events.Count);
        Assert.False(visitor.Movement.IsTurning);

        // The second order replaces the first before any frame has passed: one report is added,
        // not two, and the figure ends at 45, not 180.
        visitor.Movement.Rotate(180f);
        visitor.Movement.Rotate(45f);
        _scene.Step(0.6);

        Assert.Equal(["turned", "turned", "turned"], events);
        SceneFixture.AssertFacing(45f, visitor);
        Assert.False(visitor.Movement.IsTurning);
    }

    [Fact]
    public void A_figure_that_cannot_reach_its_target_arrives_as_close_as_it_gets()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var events = Record(visitor);

        // The floor ends at x = 20; the target lies far beyond it.
        visitor.Movement.Move(new Vector3(60f, 0f, 0f));
        _scene.StepUntil(() => events.Contains("stopped"));

        // It has to get within one unit of the floor's edge at 20 without leaving it, and Stopped
        // is still raised so that whoever waits for the arrival is not left hanging.
        Assert.InRange(visitor.Transform.Position.X, 19f, 20f);
        Assert.Contains(_scene.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("cannot reach"));
    }

    [Fact]
    public void A_figure_off_the_walkable_ground_arrives_where_it_stands()
    {
        var visitor = _scene.Visitor(80f, 80f);
        var events = Record(visitor);

        visitor.Movement.Move(new Vector3(0f, 0f, 0f));
        // With no path to follow, the arrival must come within a second, and the exact position
        // check shows that the figure did not move at all.
        _scene.StepUntil(() => events.Contains("stopped"), maxSeconds: 1);

        Assert.Equal(new Vector3(80f, 0f, 80f), visitor.Transform.Position);
        Assert.Contains(_scene.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("finds no way"));
    }

    [Fact]
    public void SetPosition_puts_the_figure_on_a_spot_facing_its_way_and_leaves_the_agent_as_asked()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var seat = _scene.Point("seat", 3f, 4f, yaw: 135f);
        _scene.Wake();

        // The flag decides whether the agent is enabled afterwards. The second call uses the same
        // spot with true, which shows that an agent switched off can be switched on again this
        // way.
        visitor.Movement.SetPosition(seat, false);
        Assert.Equal(new Vector3(3f, 0f, 4f), visitor.Transform.Position);
        Assert.Equal(135f, visitor.Transform.Yaw, 3);
        Assert.False(visitor.Movement.Agent.Enabled);

        visitor.Movement.SetPosition(seat, true);
        Assert.True(visitor.Movement.Agent.Enabled);
    }

    [Fact]
    public void A_walking_figure_bobs_and_rests_at_its_own_size_once_it_arrives()
    {
        var visitor = _scene.Visitor(-6f, 0f);
        var look = visitor.MeshHolder.Body!.Transform;
        var events = Record(visitor);
        var largest = 1f;

        visitor.Movement.Move(new Vector3(6f, 0f, 0f));
        // The condition doubles as a sampler: it prepares a draw before reading the scale, since
        // the swell is only applied there, and keeps the largest value seen on the walk.
        _scene.StepUntil(() =>
        {
            _scene.PrepareDraw();
            largest = MathF.Max(largest, look.LocalScale.X);
            return events.Contains("stopped");
        });
        // One more frame and one more draw preparation after the arrival let the look return to
        // its own size before it is compared exactly.
        _scene.Host.Step();
        _scene.PrepareDraw();

        Assert.True(largest > 1.02f, $"The figure never bobbed (largest scale {largest}).");
        Assert.Equal(Vector3.One, look.LocalScale);
        // A figure standing still has no look to prepare for the drawn frames.
        Assert.Equal(0, _scene.Runtime.GetGlobal<DrawPreparation>().Count);
    }

    /// <summary>The swell follows the step's sine for minutes of walking, whichever frames are drawn.</summary>
    [Fact]
    public void The_bob_keeps_time_with_the_steps_however_long_the_figure_walks()
    {
        var figure = new Engine.Scenes.GameObject(_scene.Runtime, "Figure", null);
        var animator = figure.AddComponent<Animator>();
        var bob = new Engine.Scenes.GameObject(_scene.Runtime, "Look", figure).AddComponent<VisitorWalkBob>();
        animator.SetBool(VisitorAnimation.IsWalk, true);
        var frames = 0;

        for (var minute = 1; minute <= 3; minute++)
        {
            // The frame count carries on from minute to minute, so the samples lie near 60.3,
            // 120.3 and 180.3 s of one unbroken walk. The extra 0.3 s avoids whole minutes, where
            // a whole number of steps per second would make the sine zero and hide an error.
            while (frames * _scene.Host.FrameSeconds < minute * 60 + 0.3)
            {
                _scene.Host.Step();
                frames++;
            }
            _scene.PrepareDraw();
            // Multiplied in double from the frame count instead of summed up, so the expected
            // value gathers no rounding error of its own. A phase of 0.5 gives the full swell, and
            // a phase of 1 gives scale one again.
            var phase = frames * (double)_scene.Host.FrameSeconds * bob.StepsPerSecond;
            var expected = 1 + bob.Swell * Math.Abs(Math.Sin(phase * Math.PI));
            Assert.Equal(expected, bob.Transform.LocalScale.X, 3);
        }
    }
}
