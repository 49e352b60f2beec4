using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Mirt.Common;

/// <summary>
/// Items keyed by id, the base of every state collection (rooms, service places, aircraft, runways). Derived
/// collections add their items in their constructors; enumeration keeps the order they were added in.
/// </summary>
public abstract class ItemCollection<T> : IEnumerable<T> where T : class
{
    private readonly Dictionary<int, T> _items = new();
    private readonly List<T> _order = new();

    public int Count => _items.Count;

    public virtual T? GetItem(int id) => _items.GetValueOrDefault(id);

    public virtual bool TryGetItem(int id, [MaybeNullWhen(false)] out T item) => _items.TryGetValue(id, out item);

    public List<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <exception cref="ArgumentException">An item with the same id is already in the collection.</exception>
    protected void AddItem(int id, T item)
    {
        if (!_items.TryAdd(id, item))
            throw new ArgumentException($"An item with id {id} is already in {GetType().Name}.", nameof(id));
        _order.Add(item);
    }
}
