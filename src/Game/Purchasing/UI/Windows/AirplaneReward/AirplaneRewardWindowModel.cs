using Game.Core.World.Aircrafts;
using Game.Purchasing.Reward;

namespace Game.Purchasing.UI.Windows.AirplaneReward;

/// <summary>
/// The window that lists what a reward gave: one line per aircraft type with its blueprints, and a gems line for
/// gems given back. The lines live for one showing.
/// </summary>
public sealed class AirplaneRewardWindowModel : WindowModel
{
    private readonly List<AirplaneRewardData> _items = new();

    /// <summary>The lines of the current showing, in order; empty while closed.</summary>
    public IReadOnlyList<AirplaneRewardData> Items => _items;

    public void Open(IEnumerable<AirplaneRewardData> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        _items.Clear();
        _items.AddRange(lines);
        OpenWindow();
    }

    /// <summary>One blueprint for each aircraft, in order, as a chest received by timer or ad gives.</summary>
    public void Open(IEnumerable<AircraftState> aircraft)
    {
        ArgumentNullException.ThrowIfNull(aircraft);
        Open(aircraft.Select(state => new AirplaneRewardData(state, 1)).ToList());
    }

    protected override void OnClosing() => _items.Clear();
}
