using Game.Data.Configs.Aircrafts;
using Mirt.Boosters;
using Mirt.Boosters.Groups;
using Mirt.Common;
using Mirt.Common.Currency;
using Mirt.Common.Increments;
using Mirt.Common.Upgrade;
using Mirt.Common.Values;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Aircrafts;

/// <summary>
/// One aircraft type of a fleet: locked until its first blueprint arrives, upgraded by spending blueprints, with a
/// limited number of units that flight slots take.
/// </summary>
public sealed class AircraftState : Openable
{
    public AircraftState(AircraftStateData stateData, AircraftConfig config)
    {
        Id = config.Id;
        Config = config;
        IsOpen = stateData.IsOpen;
        Level = new Level(Math.Max(stateData.Level, 1), config.MaximumLevel);
        UpgradePrice = new IntLinearIncrement(Level, config.UpgradePrice, config.IncreaseUpgradePrice, hasZeroLevel: false);
        Multiplier = new IncrementalBooster(
            new DoubleLinearIncrement(Level, config.Multiplier, config.IncreaseMultiplier, hasZeroLevel: false),
            isActive: true);
        var ticketPriceBoosters = new MultiplyBoosterGroup();
        ticketPriceBoosters.Add(Multiplier);
        TicketPrice = new VariableBoosterValue<DoubleValue, MultiplyBoosterGroup>(
            new DoubleValue(config.TicketPrice), ticketPriceBoosters);
        Capacity = new IntValue(config.Capacity);
        Profit = new DoubleValueGroup(new MultiplicationMatchGroup())
            .Add(TicketPrice, isRecalculate: false)
            .Add(Capacity, isRecalculate: true);
        Blueprints = new IntCurrency(stateData.Blueprints);
        // Every load starts with all units free; the schedules take theirs back when they are read.
        Count = new IntCurrency(config.Count);
        if (!IsOpen)
            Blueprints.ValueChanged += OnFirstBlueprint;
    }

    public int Id { get; }

    public AircraftConfig Config { get; }

    /// <summary>Units not placed on a flight slot.</summary>
    public IntCurrency Count { get; }

    public Level Level { get; }

    /// <summary>Blueprints needed for the next level.</summary>
    public IntLinearIncrement UpgradePrice { get; }

    /// <summary>The ticket multiplier of the current level.</summary>
    public IncrementalBooster Multiplier { get; }

    public VariableBoosterValue<DoubleValue, MultiplyBoosterGroup> TicketPrice { get; }

    public IntValue Capacity { get; }

    /// <summary>The income of one full flight: ticket price times capacity.</summary>
    public DoubleValueGroup Profit { get; }

    /// <summary>Blueprints held toward upgrades.</summary>
    public IntCurrency Blueprints { get; }

    /// <summary>Spends the blueprints of the next level and rises to it; false at the maximum level or when they are short.</summary>
    public bool TryUpgrade()
    {
        if (Level.IsMax() || !Blueprints.CheckSpend(UpgradePrice.Value))
            return false;
        Blueprints.TrySpend(UpgradePrice.Value);
        Level.Upgrade(1);
        return true;
    }

    public AircraftStateData GetStateData() => new()
    {
        Id = Id,
        IsOpen = IsOpen,
        Level = Level.Value,
        Blueprints = Blueprints.Value,
    };

    private void OnFirstBlueprint(int _)
    {
        Blueprints.ValueChanged -= OnFirstBlueprint;
        IsOpen = true;
    }
}
