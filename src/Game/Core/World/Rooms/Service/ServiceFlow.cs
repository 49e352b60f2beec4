using Mirt.Common.Values;

namespace Game.Core.World.Rooms.Service;

/// <summary>Visitors a room's bought service places serve per minute: the sum of 60 / service time.</summary>
public sealed class ServiceFlow : IValue<double>
{
    private const double _secondsPerMinute = 60.0;

    private readonly IReadOnlyList<ServicePlaceState> _servicePlaces;

    public ServiceFlow(IEnumerable<ServicePlaceState> servicePlaces)
    {
        _servicePlaces = servicePlaces.ToList();
        // A level change always re-raises the bonus, so the bonus alone tells of every change.
        foreach (var place in _servicePlaces)
            place.Bonus.ValueChanged += OnBonusChanged;
        Recalculate();
    }

    public event Action<double>? ValueChanged;

    public double Value { get; private set; }

    /// <summary>Whether the room has any service place.</summary>
    public bool IsExist => _servicePlaces.Count > 0;

    private void OnBonusChanged(double _) => Recalculate();

    private void Recalculate()
    {
        var flow = 0.0;
        for (var i = 0; i < _servicePlaces.Count; i++)
        {
            var place = _servicePlaces[i];
            var time = place.Bonus.Value;
            // A service time of nothing would make the flow endless and every price after it meaningless.
            if (place.Upgrade.Level.Value > 0 && time > 0)
                flow += _secondsPerMinute / time;
        }
        Value = flow;
        ValueChanged?.Invoke(flow);
    }
}
