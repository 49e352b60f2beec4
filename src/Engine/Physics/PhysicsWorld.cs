namespace Engine.Physics;

/// <summary>The enabled colliders of one runtime, and ray casts against them.</summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = new();

    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>The nearest hit along the ray, if any.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var found = false;
        foreach (var collider in _colliders)
        {
            if (collider.Raycast(ray, maxDistance, out var candidate) && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Adds every hit along the ray to <paramref name="results"/> (after clearing it), nearest first; colliders at the
    /// same distance keep the order in which they were enabled. Returns the number of hits.
    /// </summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var collider in _colliders)
        {
            if (!collider.Raycast(ray, maxDistance, out var hit))
                continue;
            // Insertion keeps equal distances in registration order, which a plain sort would not promise.
            var index = results.Count;
            while (index > 0 && results[index - 1].Distance > hit.Distance)
                index--;
            results.Insert(index, hit);
        }
        return results.Count;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Collider collider) => _colliders.Remove(collider);
}
