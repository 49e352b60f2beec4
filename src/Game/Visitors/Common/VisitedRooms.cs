using System.Collections;

namespace Game.Visitors.Common;

/// <summary>The rooms a visitor has entered, in the order it entered them; ids are only ever added while it walks.</summary>
public sealed class VisitedRooms : IReadOnlyList<int>
{
    private const int _targetCount = 3;

    private readonly List<int> _rooms = new(_targetCount);

    public int Count => _rooms.Count;

    public int this[int index] => _rooms[index];

    public void Add(int roomId) => _rooms.Add(roomId);

    /// <summary>Forgets every room, for a figure that starts as a new visitor.</summary>
    internal void Clear() => _rooms.Clear();

    public bool Contains(int roomId) => _rooms.Contains(roomId);

    /// <summary>A visitor that has seen enough rooms goes on to wait for its flight.</summary>
    public bool IsFull() => _rooms.Count >= _targetCount;

    public List<int>.Enumerator GetEnumerator() => _rooms.GetEnumerator();

    IEnumerator<int> IEnumerable<int>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
