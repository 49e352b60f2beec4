/*
 * Checks which picture and size a visitor's figure shows while it walks, stands, sits or changes
 * its look. Movement drives the figure: the tests order a walk or a placement through
 * visitor.Movement and read the result from the figure's body and head. Walk pictures are sampled
 * after PrepareDraw on each step, whereas sitting, standing up and dressing are checked straight
 * after the call.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class VisitorFigureTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private static VisitorFigure Figure(Visitor visitor) => visitor.MeshHolder.Figure!;

    [Fact]
    public void A_walking_figure_steps_through_its_walk_and_stands_when_it_arrives()
    {
        var visitor = _scene.Visitor(-8f, 0f);
        var figure = Figure(visitor);
        var kind = figure.Kind;
        var stepsShown = new HashSet<string>();
        var stopped = false;
        visitor.Movement.Stopped += () => stopped = true;

        visitor.Movement.Move(new Vector3(8f, 0f, 0f));
        _scene.StepUntil(() =>
        {
            // The walk picture is brought up to date when drawing is prepared, so this must come
            // before the texture is read; stepping alone is not enough.
            _scene.PrepareDraw();
            stepsShown.Add(figure.Body.TexturePath!);
            return stopped;
        });

        // Equality cuts both ways: every frame of the walk must have been shown and no other
        // picture, so the walk across 16 units has to be long enough for a full cycle.
        Assert.Equal(Enumerable.Range(0, kind.WalkFrameCount).Select(kind.WalkFrame).ToHashSet(), stepsShown);
        Assert.Equal(kind.Stand, figure.Body.TexturePath);
        Assert.Equal(kind.StandSize, figure.Body.Size);
    }

    [Fact]
    public void A_figure_stepping_in_place_keeps_its_picture()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var figure = Figure(visitor);
        var shown = new HashSet<string?>();

        // A walk to where it stands: the figure is walking for some frames but covers no ground.
        visitor.Movement.Move(visitor.Transform.Position);
        for (var frame = 0; frame < 10; frame++)
        {
            _scene.Host.Step();
            _scene.PrepareDraw();
            shown.Add(figure.Body.TexturePath);
        }

        // Walk frames follow the ground covered, not the time passed. Walking on the spot may
        // reach the first frame but never a later one.
        Assert.All(shown, picture => Assert.True(picture == figure.Kind.Stand || picture == figure.Kind.WalkFrame(0)));
    }

    [Fact]
    public void A_figure_put_on_a_seat_sits_until_it_stands_up_or_walks_again()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var figure = Figure(visitor);
        var seat = _scene.Point("seat", 3f, 4f, yaw: 90f);
        _scene.Wake();

        // The second argument says whether the agent is on. Placing a figure with it off seats the
        // figure; the same call with it on stands it up.
        visitor.Movement.SetPosition(seat, false);
        Assert.True(figure.IsSitting);
        Assert.Equal(figure.Kind.Sit, figure.Body.TexturePath);
        Assert.Equal(figure.Kind.SitSize, figure.Body.Size);

        visitor.Movement.SetPosition(seat, true);
        Assert.False(figure.IsSitting);
        Assert.Equal(figure.Kind.Stand, figure.Body.TexturePath);

        // Called away from the seat: the agent comes back on and the figure walks off, still drawn seated until it does.
        visitor.Movement.SetPosition(seat, false);
        visitor.Movement.SetActive(true);
        Assert.True(figure.IsSitting);
        visitor.Movement.Move(new Vector3(8f, 0f, 4f));
        // The seat is at x = 3, so passing 4 proves the figure has really walked off before its
        // picture is checked.
        _scene.StepUntil(() => visitor.Transform.Position.X > 4f);
        Assert.False(figure.IsSitting);
        Assert.NotEqual(figure.Kind.Sit, figure.Body.TexturePath);
    }

    [Fact]
    public void A_figure_dressed_again_wears_the_new_look_standing_at_the_start_of_its_walk()
    {
        var visitor = _scene.Visitor(0f, 0f);
        var seat = _scene.Point("seat", 3f, 4f);
        _scene.Wake();
        // Seated first, so that the new look has a pose to clear and does not merely find the
        // figure standing.
        visitor.Movement.SetPosition(seat, false);
        var child = new VisitorFigureKind("walker", new Vector2(1f, 0.6f), new Vector2(1f, 1f), new Vector2(1f, 1.2f), scale: 0.5f);
        var hair = new VisitorHairStyle("Scene/Figures/head-bun.svg", new Vector2(0.4f, 0.6f));
        var look = new VisitorMesh(new Color(10, 20, 30), new Color(40, 50, 60), child, hair);

        visitor.MeshHolder.SetMesh(look);

        var figure = Figure(visitor);
        Assert.Same(child, figure.Kind);
        Assert.False(figure.IsSitting);
        Assert.Equal(0, figure.WalkFrame);
        Assert.Equal(child.Stand, figure.Body.TexturePath);
        // The kind's scale of 0.5 applies to the standing size: 1 by 0.6 becomes 0.5 by 0.3. The
        // hair shrinks by the same factor, from 0.4 by 0.6 to 0.2 by 0.3.
        Assert.Equal(new Vector2(0.5f, 0.3f), figure.Body.Size);
        Assert.Equal(look.BodyColor, figure.Body.Color);
        Assert.Equal(hair.Picture, figure.Head.TexturePath);
        Assert.Equal(new Vector2(0.2f, 0.3f), figure.Head.Size);
        Assert.Equal(look.HeadColor, figure.Head.Color);
    }
}
