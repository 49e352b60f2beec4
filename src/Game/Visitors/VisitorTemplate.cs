using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Scenes;
using Game.Visitors.Common;

namespace Game.Visitors;

/// <summary>
/// How a new figure is made: the settings of its navigation agent and the pictures it is drawn with, seen from
/// above (see <see cref="VisitorFigure"/>).
/// </summary>
public sealed class VisitorTemplate
{
    public float Speed { get; set; } = 2.8f;

    public float Acceleration { get; set; } = 8f;

    public float AngularSpeed { get; set; } = 540f;

    public float StoppingDistance { get; set; } = 0.1f;

    /// <summary>The draw layer of figures: above floors, furniture and walls.</summary>
    public int Layer { get; set; } = 3;

    /// <summary>Builds a figure wearing <paramref name="mesh"/> under <paramref name="parent"/> at a world position, facing the identity yaw.</summary>
    public Visitor Create(GameObject parent, Vector3 position, VisitorMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(mesh);
        var runtime = parent.Runtime;
        var figure = new GameObject(runtime, "Visitor", parent);
        figure.Transform.Position = position;
        figure.Transform.Yaw = 0f;

        // The order matters: each part finds the ones before it when it wakes.
        var agent = figure.AddComponent<NavAgent>();
        agent.Speed = Speed;
        agent.Acceleration = Acceleration;
        agent.AngularSpeed = AngularSpeed;
        agent.StoppingDistance = StoppingDistance;
        figure.AddComponent<Animator>();
        figure.AddComponent<VisitorMovement>();
        figure.AddComponent<VisitorAnimation>();

        var look = new GameObject(runtime, "Look", figure);
        var drawing = VisitorFigure.Create(look, Layer);
        look.AddComponent<VisitorWalkBob>();

        var meshHolder = figure.AddComponent<VisitorMeshHolder>();
        meshHolder.Figure = drawing;
        meshHolder.SetMesh(mesh);
        return figure.AddComponent<Visitor>();
    }
}
