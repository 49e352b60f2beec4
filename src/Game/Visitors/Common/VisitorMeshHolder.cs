using Engine.Rendering;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>The shapes a figure is drawn with, coloured after the look it was given.</summary>
public sealed class VisitorMeshHolder : Component
{
    public ShapeRenderer? Body { get; set; }

    public ShapeRenderer? Head { get; set; }

    /// <summary>The look the figure wears; none until one is given.</summary>
    public VisitorMesh? Mesh { get; private set; }

    public void SetMesh(VisitorMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Mesh = mesh;
        if (Body is not null)
            Body.Color = mesh.BodyColor;
        if (Head is not null)
            Head.Color = mesh.HeadColor;
    }
}
