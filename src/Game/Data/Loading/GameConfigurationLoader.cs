/*
 * Builds the GameConfiguration in stages: read the files, validate the records against each other,
 * then strip the resource names and assemble the result. The reader and the validators write to
 * one shared ConfigurationErrors, so a run gathers problems from many files before it stops.
 * ThrowIfAny closes the reading stage and again the validation stage, so validators see only data
 * that was read without problems and the caller gets only a configuration with no recorded
 * problem.
 */
using Engine.Stores;
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.Data.Configs.Runways;
using Game.Data.Validation;
using Game.Purchasing.Data.Configs;

namespace Game.Data.Loading;

/// <summary>Reads every configuration file, then checks the data as a whole; either step stops with all the problems it found.</summary>
internal sealed class GameConfigurationLoader
{
    /// <summary>
    /// The reader is built around this same instance; with a separate one, read failures would pass
    /// the first ThrowIfAny unseen.
    /// </summary>
    private readonly ConfigurationErrors _errors = new();
    private readonly ConfigFileReader _reader;

    public GameConfigurationLoader(ResourceStore resources)
    {
        _reader = new ConfigFileReader(resources, _errors);
    }

    public GameConfiguration Load()
    {
        var rooms = _reader.ReadFolder<RoomConfig>(RoomConfig.Path);
        var missionGroups = _reader.ReadNumberedFolders<MissionConfig>(MissionConfig.GetGroupPath);
        // Sorting by id makes the result independent of the order in which the reader returns the
        // files.
        var airplanes = OrderById(_reader.ReadFolder<AirplaneConfig>(AirplaneConfig.Path), airplane => airplane.Id);
        var helicopters = OrderById(_reader.ReadFolder<HelicopterConfig>(HelicopterConfig.Path), helicopter => helicopter.Id);
        var airplaneRunways = OrderById(_reader.ReadFolder<AirplaneRunwayConfig>(AirplaneRunwayConfig.Path), runway => runway.Id);
        var helicopterRunways = OrderById(_reader.ReadFolder<HelicopterRunwayConfig>(HelicopterRunwayConfig.Path), runway => runway.Id);
        var vendingMachineFile = _reader.ReadSingle<VendingMachineConfig>(VendingMachineConfig.Path);
        var rubbishBinFile = _reader.ReadSingle<RubbishBinConfig>(RubbishBinConfig.Path);
        var raritiesFile = _reader.ReadSingle<RareGroupConfig>(RareGroupConfig.Path);
        var offerSets = _reader.ReadFolder<PromoOffersSetConfig>(PromoOffersSetConfig.Path);
        // Cross-file checks on half-read data would only add false alarms about the files that failed.
        _errors.ThrowIfAny();
        // A single record is missing only when its problem was recorded, and then loading has stopped above.
        var vendingMachine = vendingMachineFile!;
        var rubbishBin = rubbishBinFile!;
        var rarities = raritiesFile!;

        // Rooms go first because MissionValidator needs the lookup by id that this call returns.
        var roomsById = RoomValidator.Validate(rooms, _errors);
        MissionValidator.Validate(missionGroups, roomsById, _errors);
        RarityValidator.Validate(rarities, _errors);
        // The fleets are checked in separate calls, so an airplane and a helicopter may share an
        // id.
        AircraftValidator.Validate(AirplaneConfig.Path, airplanes, rarities.Config, _errors);
        AircraftValidator.Validate(HelicopterConfig.Path, helicopters, rarities.Config, _errors);
        RunwayValidator.Validate(airplaneRunways, _errors);
        RunwayValidator.Validate(helicopterRunways, _errors);
        FillableValidator.Validate(vendingMachine, _errors);
        FillableValidator.Validate(rubbishBin, _errors);
        OfferValidator.Validate(PromoOffersSetConfig.Path, offerSets, _errors);
        // The validators only record problems and return normally, so without this call bad data
        // would reach the caller.
        _errors.ThrowIfAny();

        // Missions are sorted inside their group, but the groups keep their read order, because a
        // group's number is its index plus one.
        return new GameConfiguration
        {
            Rooms = Configs(rooms),
            MissionGroups = missionGroups.Select(group => Configs(OrderById(group, mission => mission.Id))).ToArray(),
            Airplanes = Configs(airplanes),
            Helicopters = Configs(helicopters),
            AirplaneRunways = Configs(airplaneRunways),
            HelicopterRunways = Configs(helicopterRunways),
            VendingMachine = vendingMachine.Config,
            RubbishBin = rubbishBin.Config,
            Rarities = rarities.Config,
            OfferSets = Configs(offerSets),
        };
    }

    /// <summary>
    /// OrderBy is stable, so records with equal ids keep their read order until validation reports
    /// them.
    /// </summary>
    private static IReadOnlyList<Loaded<T>> OrderById<T>(IReadOnlyList<Loaded<T>> records, Func<T, int> id) =>
        records.OrderBy(record => id(record.Config)).ToArray();

    private static IReadOnlyList<T> Configs<T>(IEnumerable<Loaded<T>> records) => records.Select(record => record.Config).ToArray();
}
