using Game.Core.World;
using Game.Improved;
using Mirt.Common.Upgrade;
using Mirt.Common.Values;

namespace Game;

/// <summary>
/// How far the airport has been built up: five points for every level of every upgradable thing in every
/// room. It is not saved; it is counted from the rooms when the world is built and then follows every level-up.
/// </summary>
public sealed class Prestige : IValue<int>
{
    private const int _multiplier = 5;

    private int _value;

    public Prestige(AirportState airport)
    {
        ArgumentNullException.ThrowIfNull(airport);
        foreach (var room in airport.Rooms)
        {
            Add(room.Improvement);
            foreach (var place in room.Service)
                Add(place);
            foreach (var item in room.Content)
                Add(item);
        }
    }

    public event Action<int>? ValueChanged;

    /// <summary>Setting raises <see cref="ValueChanged"/>, even with the same value.</summary>
    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }

    private void Add(ImprovedState item)
    {
        var level = item.Upgrade.Level;
        if (!level.IsMax())
            Watch(level);
        Value += level.Value * _multiplier;
    }

    // Counts the levels the item gains. A level raised again without rising (an upgrade at the maximum, which
    // still reports) earns nothing.
    private void Watch(Level level)
    {
        var counted = level.Value;
        level.ValueChanged += current =>
        {
            if (current <= counted)
                return;
            var gained = current - counted;
            counted = current;
            Value += gained * _multiplier;
        };
    }
}
