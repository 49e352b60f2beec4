using System.Numerics;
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

    /// <summary>True from <see cref="Leave"/> until the figure is given to a new visitor.</summary>
    public bool HasLeft { get; private set; }

    /// <summary>The creator the figure goes back to when the visitor leaves; none for a figure made without one.</summary>
    internal VisitorCreator? Creator { get; set; }

    /// <summary>
    /// The visitor leaves the airport: its figure goes back to its creator to be given to a later visitor, or is
    /// destroyed at the end of the frame when it has no creator that keeps figures.
    /// </summary>
    public void Leave()
    {
        if (HasLeft || GameObject.IsDestroyed)
            return;
        HasLeft = true;
        if (Creator is { IsPooling: true, IsDestroyed: false } creator)
            creator.Release(this);
        else
            GameObject.Destroy();
    }

    /// <summary>Puts the figure away: nothing it did or heard carries over to the next visitor.</summary>
    internal void PutAway()
    {
        Movement.ForgetHolders();
        State.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Gives the put-away figure to a new visitor at a position, facing the identity yaw, in a look.</summary>
    internal void Renew(Vector3 position, VisitorMesh mesh)
    {
        HasLeft = false;
        Transform.Position = position;
        Transform.Yaw = 0f;
        MeshHolder.SetMesh(mesh);
        Movement.Renew();
        GameObject.SetActive(true);
    }

    protected override void Awake()
    {
        Movement = GetComponent<VisitorMovement>()
            ?? throw new InvalidOperationException($"Visitor '{Name}' has no VisitorMovement: add it before the Visitor.");
        MeshHolder = GetComponent<VisitorMeshHolder>()
            ?? throw new InvalidOperationException($"Visitor '{Name}' has no VisitorMeshHolder: add it before the Visitor.");
    }
}
