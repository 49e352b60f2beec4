/*
 * Checks the settings shared by the fillable objects, recording problems against the file they
 * came from. The generic method accepts any FillableConfig.
 */
using Game.Data.Configs;
using Game.Data.Loading;

namespace Game.Data.Validation;

/// <summary>Checks the vending machine and rubbish bin settings.</summary>
internal static class FillableValidator
{
    public static void Validate<T>(Loaded<T> fillable, ConfigurationErrors errors) where T : FillableConfig
    {
        var checks = new FileChecks(errors, fillable.Resource);
        var config = fillable.Config;
        checks.AtLeast(nameof(config.Volume), config.Volume, 1);
        var interval = config.FillingTimeInterval;
        const string field = nameof(config.FillingTimeInterval);
        checks.Above(field + ".Minimum", interval.Minimum, 0);
        // Equal bounds pass: 5 to 5 is valid, 5 to 4 fails. The finite test is needed because NaN
        // compares false with everything and would slip past the second condition.
        if (!float.IsFinite(interval.Maximum) || interval.Maximum < interval.Minimum)
            checks.Fail(field + ".Maximum", $"is {interval.Maximum}; it must be a number of at least the minimum ({interval.Minimum}).");
        checks.AtLeast(nameof(config.ProfitCoef), config.ProfitCoef, 0);
    }
}
