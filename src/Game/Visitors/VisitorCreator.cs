using System.Numerics;
using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.Visitors;

/// <summary>Makes new figures from the template, each wearing a look drawn at random from the collection.</summary>
public sealed class VisitorCreator : Component
{
    public VisitorTemplate VisitorTemplate { get; set; } = new();

    /// <summary>The object every figure is created under; its position is where figures appear by default.</summary>
    public GameObject? ParentVisitors { get; set; }

    public List<VisitorMesh> MeshCollection { get; set; } = new();

    private GameObject Parent => ParentVisitors ?? GameObject;

    /// <summary>A new figure at the default spawn position.</summary>
    public Visitor GetRandom() => GetRandom(Parent.Transform.Position);

    /// <summary>A new figure at <paramref name="position"/>, facing the identity yaw, wearing a random look.</summary>
    /// <exception cref="InvalidOperationException">There is no look to choose from.</exception>
    public Visitor GetRandom(Vector3 position)
    {
        var mesh = MeshCollection.Count == 0
            ? throw new InvalidOperationException("IList is null or empty")
            : MeshCollection.GetRandom(Runtime.Random)!;
        return VisitorTemplate.Create(Parent, position, mesh);
    }
}
