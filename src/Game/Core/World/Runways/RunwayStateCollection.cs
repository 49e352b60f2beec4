using Game.Core.Data;
using Game.Core.World.Aircrafts;
using Game.Data;
using Game.Data.Configs.Runways;
using Mirt.Boosters;
using Mirt.Boosters.Groups;
using Mirt.Common;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Runways;

/// <summary>The runways of one kind (airplane runways or helipads) in ascending id, with their schedules' totals.</summary>
public sealed class RunwayStateCollection : ItemCollection<RunwayState>
{
    private readonly DoubleValueGroup _profit = new(new AdditionDoubleMatchGroup());

    public RunwayStateCollection(RunwayStateCollectionData stateData, AircraftCollection aircrafts, IEnumerable<RunwayConfig> configs)
    {
        foreach (var config in configs.OrderBy(config => config.Id))
        {
            var record = stateData.Content.FindById(config.Id) ?? new RunwayStateData { Id = config.Id };
            var runway = new RunwayState(record, config, aircrafts);
            AddItem(config.Id, runway);
            CustomerFlow.Add(runway.FlightScheduleState.CustomerFlow, isRecalculate: false);
            _profit.Add(runway.FlightScheduleState.Profit, isRecalculate: false);
        }
        CustomerFlow.Recalculate();
        _profit.Recalculate();
        Profit = new VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup>(_profit, new MultiplyBoosterGroup());
    }

    /// <summary>Passengers per world day over all runways of this kind.</summary>
    public IntValueGroup CustomerFlow { get; } = new(new AdditionIntMatchGroup());

    /// <summary>Ticket income per world day over all runways of this kind, scaled by the boosters of <c>Profit.BoosterGroup</c>.</summary>
    public VariableBoosterValue<DoubleValueGroup, MultiplyBoosterGroup> Profit { get; }

    public RunwayStateCollectionData GetStateData()
    {
        var content = new List<RunwayStateData>(Count);
        foreach (var runway in this)
            content.Add(runway.GetStateData());
        return new RunwayStateCollectionData { Content = content };
    }
}
