/*
 * Groups the saved clock, currency, airport and missions into one record, each starting as a new
 * instance.
 */
using Game.Core.World.Missions.Data;

namespace Game.Core.World.Data;

public sealed class WorldStateData
{
    public WorldTimeStateData WorldTime { get; set; } = new();

    public GameCurrencyStateData Currency { get; set; } = new();

    public AirportStateData Airport { get; set; } = new();

    public MissionCollectionStateData Missions { get; set; } = new();
}
