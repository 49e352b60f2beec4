using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>
/// A passenger walking through the airport. At any moment exactly one holder (a way point, a queue point, a
/// gathering place, a seat...) owns it: the holder moves it, listens to its movement and, when done, hands it on.
/// </summary>
public sealed class Visitor : Component
{
    public VisitorMeshHolder MeshHolder { get; private set; } = null!;

    public VisitorMovement Movement { get; private set; } = null!;

    public VisitorState State { get; } = new();

    protected override void Awake()
    {
        Movement = GetComponent<VisitorMovement>()
            ?? throw new InvalidOperationException($"Visitor '{Name}' has no VisitorMovement: add it before the Visitor.");
        MeshHolder = GetComponent<VisitorMeshHolder>()
            ?? throw new InvalidOperationException($"Visitor '{Name}' has no VisitorMeshHolder: add it before the Visitor.");
    }
}
