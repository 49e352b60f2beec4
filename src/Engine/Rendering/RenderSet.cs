namespace Engine.Rendering;

/// <summary>
/// The enabled renderers of one runtime. Adding and removing cost O(1); the draw order is kept between frames and
/// brought up to date by merging in what was added, so a frame with a few new renderers sorts only those.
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
    // More renderers waiting to be merged than this beyond those enabled: a full sort is cheaper, and memory stays bounded.
    private const int MaxPendingBeyondCount = 256;

    private List<Renderer> _sorted = new();
    private readonly List<Renderer> _added = new();
    private List<Renderer> _merged = new();
    private bool _removedSinceSort;
    private bool _orderChanged;
    private long _nextSequence;
    private int _nextSeed;

    /// <summary>The enabled renderers in no particular order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    public int Count => _renderers.Count;

    /// <summary>
    /// Grows whenever a static renderer is enabled, disabled or changed, or any renderer's layer or order changes:
    /// a picture of the static renderers is still right while this stays the same.
    /// </summary>
    public long StaticVersion { get; private set; }

    /// <summary>
    /// Fills <paramref name="results"/> with the renderers in draw order: layer, then order, then the order in which
    /// they were enabled.
    /// </summary>
    public void CollectSorted(List<Renderer> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(Sorted());
    }

    /// <summary>
    /// The renderers in draw order (as <see cref="CollectSorted"/> gives them), kept by the set: valid until the
    /// set next changes. Costs a merge of the renderers added since the last call, a full sort only after a
    /// layer or order changed.
    /// </summary>
    public IReadOnlyList<Renderer> Sorted()
    {
        if (_orderChanged)
        {
            foreach (var renderer in _added)
                renderer.PendingSort = false;
            _added.Clear();
            foreach (var renderer in _sorted)
                renderer.InSorted = false;
            _sorted.Clear();
            _sorted.AddRange(_renderers);
            _sorted.Sort(DrawOrder);
            foreach (var renderer in _sorted)
                renderer.InSorted = true;
            _orderChanged = false;
            _removedSinceSort = false;
            return _sorted;
        }
        if (_removedSinceSort || _added.Count > 0)
            Merge();
        return _sorted;
    }

    /// <summary>A seed for a presentation-only random sequence (particles), the same in every run of a scene.</summary>
    internal int NextSeed() => unchecked(++_nextSeed * 7919);

    internal void Add(Renderer renderer)
    {
        renderer.SetIndex = _renderers.Count;
        renderer.Sequence = _nextSequence++;
        _renderers.Add(renderer);
        if (renderer.IsStatic)
            StaticVersion++;
        if (_orderChanged)
            return;
        if (_added.Count > _renderers.Count + MaxPendingBeyondCount)
        {
            // Nobody has asked for the order for a long time (a headless run never does): sort afresh when asked.
            foreach (var pending in _added)
                pending.PendingSort = false;
            _added.Clear();
            _orderChanged = true;
            return;
        }
        if (!renderer.PendingSort)
        {
            renderer.PendingSort = true;
            _added.Add(renderer);
        }
        // A renderer enabled again may still stand in the sorted list at its old place.
        _removedSinceSort |= renderer.InSorted;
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
        _removedSinceSort = true;
        if (renderer.IsStatic)
            StaticVersion++;
    }

    /// <summary>A static renderer looks different now.</summary>
    internal void StaticChanged() => StaticVersion++;

    /// <summary>A renderer's layer or order changed: the next call sorts everything again.</summary>
    internal void OrderChanged()
    {
        _orderChanged = true;
        StaticVersion++;
    }

    // One pass over the old order, dropping what left (or came back with a new place), merged with the newcomers.
    private void Merge()
    {
        _added.RemoveAll(static renderer =>
        {
            if (renderer.SetIndex >= 0)
                return false;
            renderer.PendingSort = false;
            return true;
        });
        _added.Sort(DrawOrder);
        var merged = _merged;
        merged.Clear();
        var next = 0;
        foreach (var renderer in _sorted)
        {
            if (renderer.SetIndex < 0 || renderer.PendingSort)
            {
                if (!renderer.PendingSort)
                    renderer.InSorted = false;
                continue;
            }
            while (next < _added.Count && DrawOrder(_added[next], renderer) < 0)
                merged.Add(_added[next++]);
            merged.Add(renderer);
        }
        while (next < _added.Count)
            merged.Add(_added[next++]);
        foreach (var renderer in _added)
        {
            renderer.PendingSort = false;
            renderer.InSorted = true;
        }
        _added.Clear();
        _removedSinceSort = false;
        (_sorted, _merged) = (merged, _sorted);
    }
}
