namespace Mirt.Common;

/// <summary>
/// Things put aside for reuse and taken back by a key (an aircraft's type, a vehicle's look): the oldest one put
/// aside under the key comes back first. Putting aside and taking back allocate nothing once the pool has grown.
/// </summary>
public sealed class KeyedPool<TItem, TKey> where TItem : class
{
    private readonly List<TItem> _items = new();
    private readonly Func<TItem, TKey> _keyOf;

    /// <param name="keyOf">The key of an item; a static lambda keeps the pool free of allocation.</param>
    public KeyedPool(Func<TItem, TKey> keyOf)
    {
        ArgumentNullException.ThrowIfNull(keyOf);
        _keyOf = keyOf;
    }

    public int Count => _items.Count;

    public void Put(TItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _items.Add(item);
    }

    /// <summary>The item put aside longest ago under <paramref name="key"/>, taken out of the pool; null when there is none.</summary>
    public TItem? Take(TKey key)
    {
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (!EqualityComparer<TKey>.Default.Equals(_keyOf(item), key))
                continue;
            _items.RemoveAt(i);
            return item;
        }
        return null;
    }
}
