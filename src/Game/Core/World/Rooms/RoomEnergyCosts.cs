using Game.Data;
using Game.Improved;
using Mirt.Common.Values;

namespace Game.Core.World.Rooms;

/// <summary>
/// The energy a room consumes: the energy of its bought items while the room is open, 0 while it is closed.
/// Street and energy rooms consume nothing.
/// </summary>
public sealed class RoomEnergyCosts : IValue<int>
{
    private readonly RoomState _roomState;
    private readonly List<ImprovedState> _improvedStates = new();

    public RoomEnergyCosts(RoomState roomState)
    {
        ArgumentNullException.ThrowIfNull(roomState);
        _roomState = roomState;
        if (roomState.Content.ProfitType is ImprovedBonusType.Flow or ImprovedBonusType.Energy)
            return;

        _improvedStates.Add(roomState.Improvement);
        _improvedStates.AddRange(roomState.Service);
        _improvedStates.AddRange(roomState.Content);
        foreach (var item in _improvedStates)
            item.EnergyCosts.ValueChanged += OnItemCostsChanged;
        if (!roomState.IsOpen)
            roomState.OpenChanged += OnRoomOpenChanged;
        Recalculate();
    }

    public event Action<int>? ValueChanged;

    public int Value { get; private set; }

    /// <summary>Whether any item's energy counts: false for street and energy rooms.</summary>
    public bool IsExist => _improvedStates.Count > 0;

    /// <summary>The energy of the bought items, whether the room is open or not.</summary>
    public int GetCosts()
    {
        var costs = 0;
        for (var i = 0; i < _improvedStates.Count; i++)
        {
            var item = _improvedStates[i];
            if (item.Upgrade.Level.Value > 0)
                costs += item.EnergyCosts.Value;
        }
        return costs;
    }

    private void OnItemCostsChanged(int _) => Recalculate();

    private void OnRoomOpenChanged(bool _)
    {
        _roomState.OpenChanged -= OnRoomOpenChanged;
        Recalculate();
    }

    private void Recalculate()
    {
        Value = _roomState.IsOpen ? GetCosts() : 0;
        ValueChanged?.Invoke(Value);
    }
}
