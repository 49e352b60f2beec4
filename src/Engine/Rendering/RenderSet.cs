using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// The enabled renderers of one runtime. Adding and removing cost O(1); the draw order is kept between frames and
/// brought up to date by placing what was added and taking out what left, found by binary search on the kept sort
/// keys, so a frame with a few changes touches only the renderers that changed, however many are drawn.
/// </summary>
public sealed class RenderSet
{
    private static readonly Comparison<Renderer> DrawOrder = static (a, b) => KeyOf(a).CompareTo(KeyOf(b));

    private readonly List<Renderer> _renderers = new();
    // More renderers waiting to be placed than this beyond those enabled: a full sort is cheaper, and memory stays bounded.
    private const int MaxPendingBeyondCount = 256;

    // The draw order, and beside it each renderer's key as it was placed: the keys are searched, so that placing a
    // renderer does not read the thousands of others.
    private List<Renderer> _sorted = new();
    private List<DrawKey> _sortedKeys = new();
    private List<Renderer> _patched = new();
    private List<DrawKey> _patchedKeys = new();
    private readonly List<Renderer> _added = new();
    // The keys of renderers that left the draw order since it was last brought up to date.
    private readonly List<DrawKey> _removed = new();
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
            SortAll();
            return _sorted;
        }
        if (_removed.Count > 0 || _added.Count > 0)
            Patch();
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
        if (!_orderChanged)
            Place(renderer);
    }

    /// <summary>Notes a renderer to be placed in the draw order when it is next asked for.</summary>
    private void Place(Renderer renderer)
    {
        if (_added.Count > _renderers.Count + MaxPendingBeyondCount)
        {
            // Nobody has asked for the order for a long time (a headless run never does): sort afresh when asked.
            _orderChanged = true;
            return;
        }
        if (!renderer.PendingSort)
        {
            renderer.PendingSort = true;
            _added.Add(renderer);
        }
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
        // Its place in the draw order is taken out when the order is next asked for; a full sort needs no note.
        if (renderer.InSorted && !_orderChanged)
        {
            renderer.InSorted = false;
            _removed.Add(KeyOf(renderer));
        }
        if (renderer.IsStatic)
            StaticVersion++;
    }

    /// <summary>A static renderer looks different now.</summary>
    internal void StaticChanged() => StaticVersion++;

    /// <summary>
    /// A renderer's layer or order changed: it leaves its place under its old key and is placed again, as if it had
    /// just been added but keeping when it was enabled.
    /// </summary>
    internal void Reordered(Renderer renderer, int oldLayer, int oldOrder)
    {
        StaticVersion++;
        if (_orderChanged)
            return;
        if (renderer.InSorted)
        {
            renderer.InSorted = false;
            _removed.Add(new DrawKey(oldLayer, oldOrder, renderer.Sequence));
        }
        Place(renderer);
    }

    private static DrawKey KeyOf(Renderer renderer) => new(renderer.Layer, renderer.Order, renderer.Sequence);

    private void SortAll()
    {
        foreach (var renderer in _added)
            renderer.PendingSort = false;
        _added.Clear();
        _removed.Clear();
        foreach (var renderer in _sorted)
            renderer.InSorted = false;
        _sorted.Clear();
        _sorted.AddRange(_renderers);
        _sorted.Sort(DrawOrder);
        _sortedKeys.Clear();
        foreach (var renderer in _sorted)
        {
            renderer.InSorted = true;
            _sortedKeys.Add(KeyOf(renderer));
        }
        _orderChanged = false;
    }

    // One pass over the kept order that copies the runs between changes whole: each leaver is found, and each
    // newcomer's place, by binary search on the keys.
    private void Patch()
    {
        _added.RemoveAll(static renderer =>
        {
            if (renderer.SetIndex >= 0)
                return false;
            renderer.PendingSort = false;
            return true;
        });
        _added.Sort(DrawOrder);
        _removed.Sort();
        var sorted = CollectionsMarshal.AsSpan(_sorted);
        var keys = CollectionsMarshal.AsSpan(_sortedKeys);
        _patched.Clear();
        _patchedKeys.Clear();
        var read = 0;
        var added = 0;
        var removed = 0;
        while (added < _added.Count || removed < _removed.Count)
        {
            var leaving = removed < _removed.Count ? read + keys[read..].BinarySearch(_removed[removed]) : sorted.Length;
            if (leaving < read)
                throw new InvalidOperationException("A renderer left the draw order without standing in it.");
            var coming = added < _added.Count ? PlaceOf(keys, read, KeyOf(_added[added])) : sorted.Length;
            var upTo = Math.Min(leaving, coming);
            _patched.AddRange(sorted[read..upTo]);
            _patchedKeys.AddRange(keys[read..upTo]);
            read = upTo;
            if (coming <= leaving)
            {
                var renderer = _added[added++];
                renderer.PendingSort = false;
                renderer.InSorted = true;
                _patched.Add(renderer);
                _patchedKeys.Add(KeyOf(renderer));
            }
            else
            {
                read++;
                removed++;
            }
        }
        _patched.AddRange(sorted[read..]);
        _patchedKeys.AddRange(keys[read..]);
        _added.Clear();
        _removed.Clear();
        (_sorted, _patched) = (_patched, _sorted);
        (_sortedKeys, _patchedKeys) = (_patchedKeys, _sortedKeys);
    }

    /// <summary>Where a key not in the order goes: before the first key after it, searching from <paramref name="from"/>.</summary>
    private static int PlaceOf(ReadOnlySpan<DrawKey> keys, int from, DrawKey key)
    {
        var found = keys[from..].BinarySearch(key);
        return from + (found < 0 ? ~found : found);
    }

    /// <summary>Where a renderer stands in the draw order: layer, order, then when it was enabled.</summary>
    private readonly record struct DrawKey(int Layer, int Order, long Sequence) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other)
        {
            var byLayer = Layer.CompareTo(other.Layer);
            if (byLayer != 0)
                return byLayer;
            var byOrder = Order.CompareTo(other.Order);
            return byOrder != 0 ? byOrder : Sequence.CompareTo(other.Sequence);
        }
    }
}
