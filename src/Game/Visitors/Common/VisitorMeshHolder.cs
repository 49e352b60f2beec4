using Engine.Rendering;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>The pictures a figure is drawn with, dressed after the look it was given.</summary>
public sealed class VisitorMeshHolder : Component
{
    public VisitorFigure? Figure { get; set; }

    public SpriteRenderer? Body => Figure?.Body;

    public SpriteRenderer? Head => Figure?.Head;

    /// <summary>The look the figure wears; none until one is given.</summary>
    public VisitorMesh? Mesh { get; private set; }

    public void SetMesh(VisitorMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        Mesh = mesh;
        Figure?.Wear(mesh);
    }
}
