/*
 * Walks NavAgent components over a small world of floor and wall areas and checks their paths,
 * speed, facing and events. The constructor builds two rooms joined by a door for each test, and
 * the helpers add areas and agents to the host's current scene. A destination only takes effect
 * when the host steps, so the tests set it, step some frames and then read the agent's state.
 * Expected numbers rest on the fixed step of 0.05 s: at speed 4 an agent covers at most 0.2 units
 * a frame.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

[Collection("Runtime")]
public sealed class NavAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    private readonly NavWall _lowerWall;
    private readonly NavWall _upperWall;

    /// <summary>Two rooms, 10 × 10 each, side by side along x, with a door from z = 4 to z = 6 in the wall between.</summary>
    public NavAgentTests()
    {
        Area<NavFloor>("floor", new Vector3(10f, 0f, 5f), new Vector2(20f, 10f));
        // Positions are centres: z = 2 with a depth of 4 covers z = 0 to 4, and x = 10 with a
        // width of 0.4 covers 9.8 to 10.2.
        _lowerWall = Area<NavWall>("wall below the door", new Vector3(10f, 0f, 2f), new Vector2(0.4f, 4f));
        _upperWall = Area<NavWall>("wall above the door", new Vector3(10f, 0f, 8f), new Vector2(0.4f, 4f));
    }

    public void Dispose() => _host.Dispose();

    private NavWorld World => _host.Runtime.GetGlobal<NavWorld>();

    /// <summary>
    /// Position and size are set after the component is added, so the world has to take in changes
    /// to an area that already exists.
    /// </summary>
    private static T Area<T>(string name, Vector3 position, Vector2 size) where T : NavArea, new()
    {
        var area = new GameObject(name).AddComponent<T>();
        area.Transform.Position = position;
        area.Size = size;
        return area;
    }

    private static NavAgent Agent(Vector3 position, float speed = 4f)
    {
        var agent = new GameObject("passenger").AddComponent<NavAgent>();
        agent.Transform.Position = position;
        agent.Speed = speed;
        return agent;
    }

    [Fact]
    public void An_agent_goes_round_the_wall_through_the_door_and_stops_within_its_stopping_distance()
    {
        var agent = Agent(new Vector3(2f, 0f, 1f));
        agent.StoppingDistance = 0.3f;
        var destination = new Vector3(18f, 0f, 1f);
        agent.SetDestination(destination);
        var passedDoor = false;

        var arrived = _host.StepUntil(() =>
        {
            var position = agent.Transform.Position;
            // Checked in each frame, so a walk that cuts through a wall fails even if it ends in
            // the right place.
            Assert.True(World.IsWalkable(position), $"The agent stands in a wall at {position}.");
            passedDoor |= position.X is > 9.7f and < 10.3f && position.Z is > 4f and < 6f;
            // RemainingDistance runs to the destination itself, so the stopping distance comes off
            // first. float.Epsilon is the smallest positive float, which makes this a test for
            // zero or less.
            return !agent.PathPending && agent.RemainingDistance - agent.StoppingDistance <= float.Epsilon;
        }, maxFrames: 400);

        Assert.True(arrived);
        Assert.True(passedDoor);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        Assert.Equal(0.3f, Vector3.Distance(agent.Transform.Position, destination), 3);
        // Round the wall it walked the path, less the stopping distance; standing and warping add nothing.
        var walked = agent.DistanceWalked;
        // Path still holds the full computed path after arrival; the agent stopped 0.3 short of
        // its end.
        Assert.Equal(agent.Path.Length - 0.3f, walked, 3);
        _host.StepFrames(5);
        agent.Warp(new Vector3(5f, 0f, 5f));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.Equal(walked, agent.DistanceWalked);
    }

    [Fact]
    public void The_path_is_pending_until_the_agents_next_update()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f));
        // Lets the agent run one frame with no destination, so the next step is not also its
        // first.
        _host.Step();

        Assert.True(agent.SetDestination(new Vector3(8f, 0f, 5f)));
        Assert.True(agent.PathPending);
        // Infinity keeps a caller that compares the remaining distance with a stopping distance
        // from taking a pending path for an arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        Assert.Equal(new Vector3(2f, 0f, 5f), agent.Transform.Position);

        _host.Step();

        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.True(agent.Transform.Position.X > 2f);
        // The goal is 6 away. A frame at full speed would leave 6 − 4 × 0.05 = 5.8, so the bound
        // of 5.9 holds only while the agent is still speeding up.
        Assert.InRange(agent.RemainingDistance, 5.9f, 6f);
    }

    [Fact]
    public void An_agent_under_a_moved_and_turned_parent_walks_in_world_space()
    {
        var crowd = new GameObject("crowd");
        crowd.Transform.Position = new Vector3(5f, 0f, 5f);
        crowd.Transform.Yaw = 90f;
        var agent = new GameObject("passenger", crowd).AddComponent<NavAgent>();
        // Position is in world space and is set after parenting, so the start is (2, 0, 5)
        // whatever the parent's offset and yaw. Mixing local and world coordinates anywhere in the
        // walk would end it elsewhere.
        agent.Transform.Position = new Vector3(2f, 0f, 5f);
        agent.Speed = 10f;
        agent.SetDestination(new Vector3(18f, 0f, 9f));

        _host.StepFrames(200);

        Assert.Equal(18f, agent.Transform.Position.X, 3);
        Assert.Equal(9f, agent.Transform.Position.Z, 3);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void A_walk_to_where_the_agent_stands_is_over_as_soon_as_its_path_is_computed()
    {
        var agent = Agent(new Vector3(3f, 0f, 3f));
        agent.StoppingDistance = 0.5f;
        agent.SetDestination(new Vector3(3f, 0f, 3f));

        _host.Step();

        Assert.False(agent.PathPending);
        Assert.Equal(PathStatus.Complete, agent.PathStatus);
        // Zero rather than the stopping distance of 0.5, as the path itself has no length.
        Assert.Equal(0f, agent.RemainingDistance);
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Transform.Position);
    }

    [Fact]
    public void It_speeds_up_brakes_and_faces_the_way_it_walks()
    {
        var agent = Agent(new Vector3(2f, 0f, 2f), speed: 2f);
        agent.Acceleration = 4f;
        // With no limit on turning, the yaw is exact and does not depend on the number of frames.
        agent.AngularSpeed = float.PositiveInfinity;
        agent.SetDestination(new Vector3(2f, 0f, 8f));
        var speeds = new List<float>();

        _host.StepUntil(() =>
        {
            speeds.Add(agent.Velocity.Length());
            return agent.HasPath && agent.RemainingDistance == 0f;
        }, maxFrames: 400);

        // speeds[0] is before the first frame; each frame adds Acceleration × 0.05 s.
        Assert.Equal([0f, 0.2f, 0.4f], speeds.Take(3).Select(speed => MathF.Round(speed, 3)));
        Assert.Equal(2f, speeds.Max(), 3);
        // Six samples give five neighbouring pairs, and the speed must fall in each. The last
        // sample is taken on arrival; the one before it must already be below 1, half the top
        // speed.
        var lastFrames = speeds.TakeLast(6).ToList();
        Assert.True(lastFrames.Zip(lastFrames.Skip(1)).All(pair => pair.Second < pair.First) && lastFrames[^2] < 1f,
            $"The agent did not brake before arriving: {string.Join(", ", lastFrames)}.");
        // Yaw 0 faces +z, the way from z = 2 to z = 8.
        Assert.Equal(0f, agent.Transform.Yaw, 3);
        Assert.Equal(new Vector3(2f, 0f, 8f), agent.Transform.Position);
    }

    [Fact]
    public void A_stopped_agent_keeps_its_path_and_walks_on_when_resumed()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f));
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        _host.StepFrames(5);

        agent.Stop();
        // Read before the next step, so the agent must halt at once: any coasting after Stop would
        // move it off this point.
        var held = agent.Transform.Position;
        _host.StepFrames(5);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.Resume();
        _host.StepFrames(100);
        Assert.Equal(new Vector3(8f, 0f, 5f), agent.Transform.Position);
    }

    [Fact]
    public void Warp_places_the_agent_and_forgets_its_path()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f));
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        _host.StepFrames(3);

        Assert.True(agent.Warp(new Vector3(15f, 0f, 5f)));
        _host.StepFrames(3);

        Assert.Equal(new Vector3(15f, 0f, 5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        // This point lies inside the wall below the door, so the warp is refused.
        Assert.False(agent.Warp(new Vector3(10f, 0f, 1f)));
    }

    [Fact]
    public void Settled_is_raised_when_the_path_is_computed_when_the_agent_arrives_and_when_it_loses_its_path_not_on_the_way()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f));
        agent.StoppingDistance = 0.5f;
        var settled = new List<(long Frame, float Remaining)>();
        // Notes the frame and the distance left at the moment of the event, which a look after the
        // step could miss.
        agent.Settled += () => settled.Add((_host.Runtime.Time.FrameCount, agent.RemainingDistance));
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        long arrivedAt = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            _host.Step();
            // Finds the arrival by polling, independently of the event, and keeps the first frame
            // that qualifies.
            if (arrivedAt == 0 && agent.RemainingDistance <= agent.StoppingDistance)
                arrivedAt = _host.Runtime.Time.FrameCount;
        }
        // Frame 100 is over, and dropping the path here must raise the event once more.
        agent.Enabled = false;

        Assert.NotEqual(0, arrivedAt);
        // The path is computed in frame 1 before any walking, so all 6 units remain; arrival comes
        // at the stopping distance of 0.5; losing the path leaves 0. A fourth entry would mean the
        // event also fired on the way.
        Assert.Equal([(1L, 6f), (arrivedAt, 0.5f), (100L, 0f)], settled.Select(s => (s.Frame, MathF.Round(s.Remaining, 3))));
    }

    [Fact]
    public void A_disabled_agent_drops_its_path_and_refuses_destinations()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f));
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        _host.Step();

        agent.Enabled = false;

        Assert.False(agent.HasPath);
        // Refusal shows in the return value, and no path is left pending that could start on
        // enabling.
        Assert.False(agent.SetDestination(new Vector3(3f, 0f, 5f)));
        Assert.False(agent.PathPending);
    }

    [Fact]
    public void Closing_the_door_makes_the_other_room_unreachable_and_the_grid_is_rebuilt_once()
    {
        // Taken before the door exists. Adding, placing and twice sizing the door then happen
        // without a frame between them and may cost only one build.
        var builds = World.BuildCount;
        var door = Area<NavWall>("door", new Vector3(10f, 0f, 5f), new Vector2(0.4f, 2f));
        // The door now reaches from z = 3.9 to 6.1 and overlaps each wall by 0.1.
        door.Size = new Vector2(0.4f, 2.2f);
        var agent = Agent(new Vector3(2f, 0f, 5f), speed: 10f);
        agent.SetDestination(new Vector3(18f, 0f, 5f));

        _host.StepFrames(100);

        Assert.Equal(builds + 1, World.BuildCount);
        Assert.Equal(PathStatus.Partial, agent.PathStatus);
        Assert.True(agent.Transform.Position.X < 10f);
        // Counts to the end of the partial path, not to the destination. Zero therefore does not
        // mean the goal was reached; PathStatus tells the two apart.
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void Walls_count_only_while_enabled()
    {
        Assert.False(World.IsWalkable(new Vector3(10f, 0f, 1f)));

        // Two ways to switch a wall off: through the component and through its game object. No
        // frame is stepped before the queries, so the world must notice by itself.
        _lowerWall.Enabled = false;
        _upperWall.GameObject.SetActive(false);

        Assert.True(World.IsWalkable(new Vector3(10f, 0f, 1f)));
        Assert.True(World.IsWalkable(new Vector3(10f, 0f, 9f)));
    }

    /// <summary>
    /// Every frame of a walk through the door the agent faces the way it went (after its first turn), also after
    /// each corner and after something else turned it away in the middle of a straight stretch.
    /// </summary>
    [Fact]
    public void A_walking_agent_faces_the_way_it_goes_after_corners_and_after_being_turned_away()
    {
        var agent = Agent(new Vector3(2f, 0f, 1f));
        // 3600° a second is 180° in one frame, enough for any turn the short way round.
        agent.AngularSpeed = 3600f;
        agent.SetDestination(new Vector3(18f, 0f, 1f));
        var frame = 0;
        var previous = agent.Transform.Position;
        var checkedFrames = 0;

        _host.StepUntil(() =>
        {
            var position = agent.Transform.Position;
            var moved = position - previous;
            previous = position;
            // The push happens after frame 20's step, so frame 21 is excused and frame 22 must be
            // right again. The first three looks are excused for the opening turn, and moves of
            // 0.01 or less are skipped because their direction means little. A difference of 359°
            // or more counts as aligned across the seam.
            if (++frame == 20)
                agent.Transform.Yaw += 120f;
            else if (frame > 3 && frame != 21 && moved.LengthSquared() > 1e-4f &&
                     MathF.Abs(Transform.YawOf(moved) - agent.Transform.Yaw) is var off && off is > 1f and < 359f)
            {
                // A corner can fall inside a frame: the way out of it is then the one to face.
                var ahead = agent.SteeringTarget - position;
                // The remainder arithmetic folds the difference into −180° to 180°: 359.5 + 540 =
                // 899.5, modulo 360 is 179.5, less 180 is −0.5, so half a degree off.
                Assert.True(ahead.LengthSquared() < 1e-6f || MathF.Abs(((Transform.YawOf(ahead) - agent.Transform.Yaw) % 360f + 540f) % 360f - 180f) < 1f,
                    $"Frame {frame}: the agent faces {agent.Transform.Yaw} but walks to {Transform.YawOf(ahead)}.");
            }
            checkedFrames++;
            return !agent.PathPending && agent.RemainingDistance <= float.Epsilon;
        }, maxFrames: 400);

        // Guards against a walk that ends at once and so proves nothing; 16 units at 0.2 a frame
        // take at least 80 frames.
        Assert.True(checkedFrames > 40);
        Assert.True(agent.Path.CornerCount > 2, "The walk should turn at the door.");
    }

    /// <summary>
    /// A turning agent turns the short way round, across the seam at ±180° and from a yaw wound past whole turns; an
    /// about-turn goes to lower yaws, as it always has.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 1f)]
    [InlineData(-170f, 170f, -1f)]
    [InlineData(0f, 180f, -1f)]
    [InlineData(730f, 0f, -1f)]
    [InlineData(-20f, 60f, 1f)]
    public void A_turning_agent_turns_the_short_way_round(float facing, float way, float direction)
    {
        var start = new Vector3(5f, 0f, 5f);
        var agent = Agent(start);
        agent.AngularSpeed = 100f;
        agent.Transform.Yaw = facing;
        // Rotating +z by the wanted yaw puts the goal 3 units away in that direction, still inside
        // the first room.
        agent.SetDestination(start + Transform.Rotate(Vector3.UnitZ, way) * 3f);

        _host.Step();

        // One frame turns 100 × 0.05 = 5°, less than the smallest gap of 10°, so the turn is
        // caught midway. A yaw of 730° is 10° past two whole turns and goes down to 725°; the yaw
        // is not folded back into one turn.
        Assert.Equal(facing + direction * agent.AngularSpeed * _host.FrameSeconds, agent.Transform.Yaw, 3);
    }

    /// <summary>An agent moved aside in the middle of a stretch faces the corner from where it stands now.</summary>
    [Fact]
    public void An_agent_moved_aside_mid_stretch_faces_its_corner_anew()
    {
        var agent = Agent(new Vector3(2f, 0f, 5f), speed: 2f);
        agent.AngularSpeed = 3600f;
        agent.SetDestination(new Vector3(8f, 0f, 5f));
        _host.StepFrames(5);
        Assert.Equal(90f, agent.Transform.Yaw, 3);

        // The goal now lies back towards −z as well as ahead, so the yaw needed rises from 90° to
        // about 110°.
        agent.Transform.Position += new Vector3(0f, 0f, 2f);
        _host.StepFrames(2);

        var ahead = agent.SteeringTarget - agent.Transform.Position;
        // Compared to one decimal, since the agent walks while it turns and the direction shifts
        // slightly with each frame.
        Assert.Equal(Transform.YawOf(ahead), agent.Transform.Yaw, 1);
    }
}
