using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Randomness;

namespace Mirt.Common.Occupied;

/// <summary>A fixed row of places (seats, counters, interaction points) with a search for a free one.</summary>
public sealed class OccupiedGroupArray<T> : IEnumerable<T> where T : IOccupied
{
    private readonly T[] _collection;
    private readonly IRandomSource _random;

    public OccupiedGroupArray(T[] collection, IRandomSource random)
    {
        _collection = collection;
        _random = random;
    }

    /// <summary>The first busy place in order, open or not.</summary>
    public bool TryGetOccupiedPoint([MaybeNullWhen(false)] out T point)
    {
        foreach (var place in _collection)
        {
            if (!place.IsBusy)
                continue;
            point = place;
            return true;
        }
        point = default;
        return false;
    }

    /// <summary>
    /// The first free place (open and not busy) at or after a random start, in cyclic order. Places right after
    /// a run of busy ones are therefore chosen more often than others; it is not a uniform choice.
    /// </summary>
    public bool TryGetRandomFreePoint([MaybeNullWhen(false)] out T item)
    {
        var count = _collection.Length;
        if (count > 0)
        {
            var start = _random.Range(0, count);
            for (var step = 0; step < count; step++)
            {
                var place = _collection[(start + step) % count];
                if (!IsFree(place))
                    continue;
                item = place;
                return true;
            }
        }
        item = default;
        return false;
    }

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)_collection).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool IsFree(T place) => place.IsOpen && !place.IsBusy;
}
