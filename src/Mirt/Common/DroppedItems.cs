using System.Collections;
using Engine.Randomness;

namespace Mirt.Common;

/// <summary>
/// A weighted random bag, such as the aircraft types an aircraft chest can drop a blueprint for: an item of
/// weight w out of a total W is drawn with chance w / W; an item of weight 0 is never drawn.
/// </summary>
public sealed class DroppedItems<T> : IEnumerable<T> where T : class
{
    private readonly List<WeightItem<T>> _items = new();
    private readonly IRandomSource _random;
    private int _maxValue;

    public DroppedItems(IRandomSource random)
    {
        _random = random;
    }

    public int Count => _items.Count;

    /// <exception cref="ArgumentOutOfRangeException">The weight is negative.</exception>
    public void Add(int weight, T item)
    {
        // A negative weight would break the running totals and shift every later item's chance.
        ArgumentOutOfRangeException.ThrowIfNegative(weight);
        _maxValue += weight;
        _items.Add(new WeightItem<T>(weight, _maxValue, item));
    }

    /// <summary>A random item by weight; none from an empty bag.</summary>
    public T? GetRandom()
    {
        var index = DrawIndex();
        return index < 0 ? null : _items[index].Item;
    }

    /// <summary>A random item by weight, taken out of the bag; none from an empty bag.</summary>
    public T? GetAndRemove()
    {
        var index = DrawIndex();
        if (index < 0)
            return null;
        var item = _items[index].Item;
        RemoveAt(index);
        return item;
    }

    /// <summary>Takes out the first entry equal to <paramref name="item"/>; nothing when it is absent.</summary>
    public void Remove(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < _items.Count; i++)
        {
            if (!comparer.Equals(_items[i].Item, item))
                continue;
            RemoveAt(i);
            return;
        }
    }

    public IEnumerator<T> GetEnumerator()
    {
        foreach (var entry in _items)
            yield return entry.Item;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int DrawIndex()
    {
        var draw = _random.Range(0, _maxValue);
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Weight > draw)
                return i;
        }
        return -1;
    }

    private void RemoveAt(int index)
    {
        var weight = _items[index].BaseWeight;
        _items.RemoveAt(index);
        for (var i = index; i < _items.Count; i++)
            _items[i].SetWeight(_items[i].Weight - weight);
        _maxValue -= weight;
    }
}
