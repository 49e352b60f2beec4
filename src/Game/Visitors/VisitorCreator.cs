using System.Numerics;
using Engine.Scenes;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.Visitors;

/// <summary>
/// Makes figures from the template, each wearing a look drawn at random from the collection. Figures of visitors
/// that left are kept, hidden, and given to later visitors, so that a steady stream of passengers builds nothing;
/// a figure that left is given out again from the next frame on, never in the frame it left.
/// </summary>
public sealed class VisitorCreator : Component
{
    private readonly Stack<Visitor> _pool = new();
    private readonly List<Visitor> _leaving = new();
    private long _lastLeftFrame = -1;
    // Put-away figures wait under a hidden object of their own, so that the figures under the parent are the
    // passengers in the airport and nothing else.
    private GameObject? _poolObject;

    public VisitorTemplate VisitorTemplate { get; set; } = new();

    /// <summary>The object every figure is created under; its position is where figures appear by default.</summary>
    public GameObject? ParentVisitors { get; set; }

    public List<VisitorMesh> MeshCollection { get; set; } = new();

    /// <summary>Whether figures of visitors that left are reused; when false each one is destroyed and every visitor built anew.</summary>
    public bool IsPooling { get; set; } = true;

    /// <summary>How many figures this creator has built.</summary>
    public int BuiltCount { get; private set; }

    /// <summary>How many figures wait, hidden, for a visitor.</summary>
    public int PooledCount => _pool.Count + _leaving.Count;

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
        if (TakePooled() is { } pooled)
        {
            pooled.GameObject.SetParent(Parent, keepWorldPosition: false);
            pooled.Renew(position, mesh);
            return pooled;
        }
        var visitor = VisitorTemplate.Create(Parent, position, mesh);
        visitor.Creator = this;
        BuiltCount++;
        return visitor;
    }

    /// <summary>Takes back the figure of a visitor that left (see <see cref="Visitor.Leave"/>).</summary>
    internal void Release(Visitor visitor)
    {
        visitor.PutAway();
        if (_poolObject is null or { IsDestroyed: true })
        {
            _poolObject = new GameObject(Runtime, "Visitor pool");
            _poolObject.SetActive(false);
        }
        visitor.GameObject.SetParent(_poolObject, keepWorldPosition: false);
        _leaving.Add(visitor);
        _lastLeftFrame = Runtime.Time.FrameCount;
    }

    private Visitor? TakePooled()
    {
        // Figures that left in an earlier frame are free; those of this frame wait, as a destroyed one would still be there.
        if (_leaving.Count > 0 && Runtime.Time.FrameCount > _lastLeftFrame)
        {
            foreach (var visitor in _leaving)
                _pool.Push(visitor);
            _leaving.Clear();
        }
        while (_pool.TryPop(out var visitor))
        {
            if (!visitor.GameObject.IsDestroyed)
                return visitor;
        }
        return null;
    }
}
