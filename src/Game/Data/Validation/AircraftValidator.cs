/*
 * Checks one fleet in a single pass, then checks the fleet as a whole for the starting type.
 * Problems are only recorded in the ConfigurationErrors passed in, so one bad field does not hide
 * the next. The rarity table comes from another file and lets each aircraft's rarity be matched to
 * a colour.
 */
using Game.Data.Configs;
using Game.Data.Configs.Aircrafts;
using Game.Data.Loading;

namespace Game.Data.Validation;

/// <summary>Checks one fleet's aircraft types, including the type of id 1 that every new game starts with.</summary>
internal static class AircraftValidator
{
    public const int StartingAircraftId = 1;

    public static void Validate<T>(string folder, IReadOnlyList<Loaded<T>> fleet, RareGroupConfig? rarities, ConfigurationErrors errors)
        where T : AircraftConfig
    {
        // Maps each id to the first file that used it, so a repeat can name that file; later
        // repeats are not added.
        var files = new Dictionary<int, string>();
        foreach (var aircraft in fleet)
        {
            var checks = new FileChecks(errors, aircraft.Resource);
            if (files.TryGetValue(aircraft.Config.Id, out var first))
                checks.Fail(nameof(AircraftConfig.Id), $"is {aircraft.Config.Id}, which '{first}' already uses; aircraft ids must be unique within the fleet.");
            else
                files.Add(aircraft.Config.Id, aircraft.Resource);
            ValidateAircraft(checks, aircraft.Config, rarities);
        }
        // Reported against the folder, since no single file is at fault. An empty fleet fails here
        // too.
        if (!files.ContainsKey(StartingAircraftId))
            errors.Add(folder, nameof(AircraftConfig.Id), $"no aircraft has id {StartingAircraftId}; a new game starts with that type open.");
    }

    private static void ValidateAircraft(FileChecks checks, AircraftConfig aircraft, RareGroupConfig? rarities)
    {
        checks.AtLeast(nameof(aircraft.Id), aircraft.Id, 1);
        checks.Text(nameof(aircraft.Name), aircraft.Name);
        checks.Text(nameof(aircraft.Icon), aircraft.Icon);
        // Named comes first and reports an undefined or Null rarity itself, so the colour lookup
        // runs only for a real rarity and one mistake gives one message. Without a rarity table
        // the lookup is skipped.
        if (checks.Named(nameof(aircraft.RareType), aircraft.RareType) && rarities is not null && rarities.GetConfig(aircraft.RareType) is null)
            checks.Fail(nameof(aircraft.RareType), $"is '{aircraft.RareType}', which has no colour in '{RareGroupConfig.Path}'.");
        checks.AtLeast(nameof(aircraft.Count), aircraft.Count, 1);
        checks.AtLeast(nameof(aircraft.Capacity), aircraft.Capacity, 1);
        checks.AtLeast(nameof(aircraft.TicketPrice), aircraft.TicketPrice, 0);
        checks.AtLeast(nameof(aircraft.Multiplier), aircraft.Multiplier, 0);
        checks.AtLeast(nameof(aircraft.IncreaseMultiplier), aircraft.IncreaseMultiplier, 0);
        checks.AtLeast(nameof(aircraft.UpgradePrice), aircraft.UpgradePrice, 1);
        checks.AtLeast(nameof(aircraft.IncreaseUpgradePrice), aircraft.IncreaseUpgradePrice, 0);
        checks.AtLeast(nameof(aircraft.MaximumLevel), aircraft.MaximumLevel, 1);
        checks.AtLeast(nameof(aircraft.Weight), aircraft.Weight, 1);
    }
}
