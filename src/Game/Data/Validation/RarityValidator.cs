/*
 * Checks the rarity table: entries must be present, name a real rarity, not repeat one, and have
 * colour channels within range. It does not demand a colour for every rarity; AircraftValidator
 * reports a rarity that an aircraft uses but the table lacks.
 */
using Game.Data.Configs;
using Game.Data.Loading;

namespace Game.Data.Validation;

internal static class RarityValidator
{
    public static void Validate(Loaded<RareGroupConfig> table, ConfigurationErrors errors)
    {
        var checks = new FileChecks(errors, table.Resource);
        var seen = new Dictionary<RareType, int>();
        var entries = table.Config.RareConfigs;
        for (var i = 0; i < entries.Count; i++)
        {
            var field = $"{nameof(table.Config.RareConfigs)}[{i}]";
            var entry = entries[i];
            // Order matters: Present guards the read of entry.RareType on its right.
            if (!checks.Present(field, entry) || !checks.Named(field + ".RareType", entry.RareType))
                continue;
            if (seen.TryGetValue(entry.RareType, out var first))
                checks.Fail(field + ".RareType", $"is '{entry.RareType}', which RareConfigs[{first}] already colours; each rarity has one colour.");
            else
                seen.Add(entry.RareType, i);
            var colour = entry.GeneralColor;
            CheckChannel(checks, field + ".GeneralColor.R", colour.R);
            CheckChannel(checks, field + ".GeneralColor.G", colour.G);
            CheckChannel(checks, field + ".GeneralColor.B", colour.B);
            CheckChannel(checks, field + ".GeneralColor.A", colour.A);
        }
    }

    private static void CheckChannel(FileChecks checks, string field, float value)
    {
        // The negated range also catches NaN, for which both comparisons are false. 0 and 1 pass;
        // 1.5 and -0.1 fail.
        if (!(value >= 0 && value <= 1))
            checks.Fail(field, $"is {value}; colour channels go from 0 to 1.");
    }
}
