/*
 * Keeps the capacity current by listening to OpenChanged of the places it was given; after a
 * change of PlaceCount alone, Recalculate has to be called.
 */
using Game.Interaction.Common;
using Mirt.Common.Values;

namespace Game.Interaction;

/// <summary>The capacity of a set of places: the sum of <see cref="IInteractionPlace.PlaceCount"/> over the open ones.</summary>
public sealed class InteractionPlaceCounter : IValue<int>
{
    private readonly IInteractionPlace[] _collection;
    private readonly Action<bool> _onOpenChanged;
    private int _value;

    public InteractionPlaceCounter(IEnumerable<IInteractionPlace> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        _collection = collection.ToArray();
        _onOpenChanged = OnOpenChanged;
        foreach (var place in _collection)
            place.OpenChanged += _onOpenChanged;
        Recalculate();
    }

    /// <summary>Raised on every recalculation.</summary>
    public event Action<int>? ValueChanged;

    public int Value => _value;

    public void Recalculate()
    {
        // Summed afresh, not adjusted: open places of 4 and 3 with a closed one of 6 give 7, and
        // 13 once that one opens.
        var value = 0;
        foreach (var place in _collection)
        {
            if (place.IsOpen)
                value += place.PlaceCount;
        }
        // Stored before the event, so a handler that reads Value sees the number it was passed.
        _value = value;
        ValueChanged?.Invoke(value);
    }

    private void OnOpenChanged(bool isOpen) => Recalculate();
}
