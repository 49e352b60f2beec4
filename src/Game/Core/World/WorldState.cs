using Engine;
using Game.Core.World.Data;
using Game.Core.World.Missions;
using Game.Core.World.Missions.Goals;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.Common;
using Mirt.LocalizationSpace;
using Mirt.Time;
using Mirt.Time.Timer;

namespace Game.Core.World;

/// <summary>
/// The airport world: its day clock, the player's money and gems, the airport itself, how far it has been built
/// up, and the missions. The first one built is the game's own, reachable as <c>Instance</c>.
/// </summary>
public sealed class WorldState : SingletonInstance<WorldState>
{
    /// <param name="stateData">The saved world.</param>
    /// <param name="configuration">The balance data the airport and the missions are built from.</param>
    /// <param name="rewards">Pays the missions' rewards when they are collected.</param>
    public WorldState(WorldStateData stateData, GameConfiguration configuration, IRewardAccrual rewards)
    {
        ArgumentNullException.ThrowIfNull(stateData);
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(rewards);
        Instance = this;
        var runtime = Runtime.Current;
        WorldTime = new WorldTime(stateData.WorldTime.Value);
        Currency = new GameCurrency(stateData.Currency);
        Airport = new AirportState(stateData.Airport, configuration, runtime.Random);
        Prestige = new Prestige(Airport);
        var goals = new GoalFactory(Airport.Rooms, TimerTicker.Instance!, Localization.Instance!);
        Missions = new MissionCollection(stateData.Missions.Groups, configuration.MissionGroups, goals, rewards);
    }

    public WorldTime WorldTime { get; }

    public GameCurrency Currency { get; }

    public AirportState Airport { get; }

    public Prestige Prestige { get; }

    public MissionCollection Missions { get; }

    public WorldStateData GetStateData() => new()
    {
        WorldTime = new WorldTimeStateData { Value = WorldTime.GetStateData() },
        Currency = Currency.GetStateData(),
        Airport = Airport.GetStateData(),
        Missions = Missions.GetStateData(),
    };
}
