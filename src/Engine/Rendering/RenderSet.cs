namespace Engine.Rendering;

/// <summary>
/// The enabled renderers of one runtime. Adding and removing cost O(1); <see cref="CollectSorted"/> gives the
/// draw order without allocating once the caller's list has grown.
/// </summary>
public sealed class RenderSet
{
    private static readonly Comparison<Renderer> DrawOrder = static (a, b) =>
    {
        var byLayer = a.Layer.CompareTo(b.Layer);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly List<Renderer> _renderers = new();
    private long _nextSequence;
    private int _nextSeed;

    /// <summary>The enabled renderers in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public int Count => _renderers.Count;

    /// <summary>
    /// Fills <paramref name="results"/> with the renderers in draw order: layer, then order, then the order in which
    /// they were enabled.
    /// </summary>
    public void CollectSorted(List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_renderers);
        results.Sort(DrawOrder);
    }

    /// <summary>A seed for a presentation-only random sequence (particles), the same in every run of a scene.</summary>
    internal int NextSeed() => unchecked(++_nextSeed * 7919);

    internal void Add(Renderer renderer)
    {
        renderer.SetIndex = _renderers.Count;
        renderer.Sequence = _nextSequence++;
        _renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var index = renderer.SetIndex;
        if (index < 0 || index >= _renderers.Count || _renderers[index] != renderer)
            return;
        var last = _renderers[^1];
        _renderers[index] = last;
        last.SetIndex = index;
        _renderers.RemoveAt(_renderers.Count - 1);
        renderer.SetIndex = -1;
    }
}
