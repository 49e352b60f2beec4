using Engine.Stores;
using Game.Data.Configs.Aircrafts;
using Game.Data.Configs.Runways;
using Game.Data.Loading;
using Game.Purchasing.Data.Configs;

namespace Game.Data.Configs;

/// <summary>
/// All balance data of the game, read once at start-up and checked as a whole. The records are read-only; the
/// state classes keep references to them.
/// </summary>
public sealed class GameConfiguration
{
    /// <summary>Every room, in file-name order of "Data/Rooms/".</summary>
    public required IReadOnlyList<RoomConfig> Rooms { get; init; }

    /// <summary>The mission groups: entry 0 is group 1 (folder "Data/Missions/1/"), each ordered by mission id.</summary>
    public required IReadOnlyList<IReadOnlyList<MissionConfig>> MissionGroups { get; init; }

    /// <summary>Airplane types ordered by id.</summary>
    public required IReadOnlyList<AirplaneConfig> Airplanes { get; init; }

    /// <summary>Helicopter types ordered by id.</summary>
    public required IReadOnlyList<HelicopterConfig> Helicopters { get; init; }

    /// <summary>Airplane runways ordered by id.</summary>
    public required IReadOnlyList<AirplaneRunwayConfig> AirplaneRunways { get; init; }

    /// <summary>Helipads ordered by id.</summary>
    public required IReadOnlyList<HelicopterRunwayConfig> HelicopterRunways { get; init; }

    public required VendingMachineConfig VendingMachine { get; init; }

    public required RubbishBinConfig RubbishBin { get; init; }

    /// <summary>The rarity colour table.</summary>
    public required RareGroupConfig Rarities { get; init; }

    /// <summary>The store's offer sets in file-name order of "Purchases/".</summary>
    public required IReadOnlyList<PromoOffersSetConfig> OfferSets { get; init; }

    /// <summary>
    /// Reads and checks every configuration file. Broken data stops here with a <see cref="ConfigurationException"/>
    /// listing each problem with its file and field.
    /// </summary>
    public static GameConfiguration Load(ResourceStore resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        return new GameConfigurationLoader(resources).Load();
    }
}
