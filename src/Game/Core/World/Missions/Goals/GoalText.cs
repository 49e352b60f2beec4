using System.Globalization;
using Engine.Diagnostics;
using Mirt.LocalizationSpace;

namespace Game.Core.World.Missions.Goals;

/// <summary>The texts the goals share: descriptions from localised formats and the "progress/target" counter.</summary>
public sealed class GoalText
{
    private const string _progressFormat = "{0}/{1}";

    private readonly ILocalization _localization;

    public GoalText(ILocalization localization)
    {
        _localization = localization;
    }

    public string Localize(string key) => _localization.GetValue(key) ?? string.Empty;

    /// <summary>The localised format of <paramref name="key"/> filled with the arguments.</summary>
    public string Describe(string key, params object[] arguments)
    {
        var format = Localize(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, arguments);
        }
        catch (FormatException)
        {
            // A broken translation must not take the missions window down; the developer hears of it.
            Log.Warning($"[Missions] The text of \"{key}\" is not a valid format: \"{format}\"");
            return format;
        }
    }

    public static string Progress(int progress, int target) =>
        string.Format(CultureInfo.InvariantCulture, _progressFormat, progress, target);
}
