using Engine.Performance;

namespace Engine.Rendering;

/// <summary>
/// The <see cref="IDrawPreparer"/>s of one runtime. A host that draws runs them through
/// <see cref="Runtime.PrepareDraw"/> once after each step and before drawing; a headless host does not, unless a test
/// wants to look. Joining and leaving cost O(1) and
/// allocate nothing once the set has grown; the order of preparation is not kept, as each look is its own.
/// </summary>
public sealed class DrawPreparation
{
    // Preparers are hinted into the cache this many turns ahead of theirs (see CacheHint).
    private const int PrefetchAhead = 8;

    private readonly List<IDrawPreparer> _preparers = new();
    private readonly Dictionary<IDrawPreparer, int> _slots = new(ReferenceEqualityComparer.Instance);

    public int Count => _preparers.Count;

    /// <summary>Adds a preparer; adding one already in is nothing.</summary>
    public void Add(IDrawPreparer preparer)
    {
        ArgumentNullException.ThrowIfNull(preparer);
        if (!_slots.TryAdd(preparer, _preparers.Count))
            return;
        _preparers.Add(preparer);
    }

    /// <summary>Takes a preparer out; taking out one not in is nothing.</summary>
    public void Remove(IDrawPreparer preparer)
    {
        if (!_slots.Remove(preparer, out var slot))
            return;
        var last = _preparers.Count - 1;
        if (slot != last)
        {
            var moved = _preparers[last];
            _preparers[slot] = moved;
            _slots[moved] = slot;
        }
        _preparers.RemoveAt(last);
    }

    /// <summary>
    /// Prepares every look for the next drawn frame, what one throws reported as a component's failure; a preparer
    /// may leave the set while it runs.
    /// </summary>
    internal void Run(Runtime runtime)
    {
        // From the end, so that a preparer leaving (swapped with the last, already prepared) skips nobody.
        for (var i = _preparers.Count - 1; i >= 0; i--)
        {
            if (i >= _preparers.Count)
                continue;
            if (i >= PrefetchAhead)
                CacheHint.Prefetch(_preparers[i - PrefetchAhead]);
            var preparer = _preparers[i];
            try
            {
                preparer.PrepareDraw();
            }
            catch (Exception exception)
            {
                runtime.ReportFailure(preparer as Scenes.Component, exception);
            }
        }
    }
}
