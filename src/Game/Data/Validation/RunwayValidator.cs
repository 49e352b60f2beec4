/*
 * Checks each loaded runway's id against those earlier in the list and its fields against fixed
 * limits, reporting through a FileChecks tied to the caller's errors and that runway's resource.
 */
using Game.Data.Configs.Runways;
using Game.Data.Loading;

namespace Game.Data.Validation;

internal static class RunwayValidator
{
    public static void Validate<T>(IReadOnlyList<Loaded<T>> runways, ConfigurationErrors errors) where T : RunwayConfig
    {
        // Keeps the first resource seen for each id; later duplicates are not added, so three
        // runways with id 4 give two failures, both naming the first.
        var files = new Dictionary<int, string>();
        foreach (var runway in runways)
        {
            var checks = new FileChecks(errors, runway.Resource);
            var config = runway.Config;
            if (files.TryGetValue(config.Id, out var first))
                checks.Fail(nameof(config.Id), $"is {config.Id}, which '{first}' already uses; runway ids must be unique.");
            else
                files.Add(config.Id, runway.Resource);
            // A minimum of 1 rules out 0, the default of an int.
            checks.AtLeast(nameof(config.Id), config.Id, 1);
            checks.Text(nameof(config.Name), config.Name);
            checks.Text(nameof(config.Description), config.Description);
            checks.Text(nameof(config.Icon), config.Icon);
            checks.AtLeast(nameof(config.TargetPrestige), config.TargetPrestige, 0);
            checks.AtLeast(nameof(config.OpenPrice), config.OpenPrice, 0);
        }
    }
}
