/*
 * Turns the settings section into typed records, checking kinds and ranges on the way so that
 * later code need not. Load reads the section and builds the networks one after another through
 * Network, which uses the small typed readers below it. The first bad value ends the whole load
 * with an error made by the section, so no partly filled settings are returned.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Mirt.Ads.Networks.Simulated;
using Mirt.Tools;

namespace Mirt.Ads.Settings;

/// <summary>
/// Reads the "Ads" object of settings.json (overridable from the data folder like every setting). A missing or
/// unusable value stops with a message naming the file and the key.
/// </summary>
public static class AdsSettingsLoader
{
    public const string Section = "Ads";

    /// <exception cref="FileNotFoundException">The assets folder has no settings file.</exception>
    /// <exception cref="InvalidDataException">A file is not valid JSON, or a value is missing or unusable.</exception>
    public static AdsSettings Load(string assetsFolder, string dataFolder)
    {
        var section = SettingsSection.Read(assetsFolder, dataFolder, Section);
        return new AdsSettings
        {
            IsTestMode = Bool(section, section.Values, "TestMode"),
            Yandex = Network(section, "Yandex"),
            AdMob = Network(section, "AdMob"),
            Vendor = Network(section, "Vendor"),
        };
    }

    private static NetworkUnits Network(SettingsSection section, string name)
    {
        // The pattern also fails for a missing key or a JSON null, so those get the same error as
        // a wrong kind.
        if (section.Values[name] is not JsonObject network)
            throw section.Error(name, "must be a JSON object.");
        var simulation = new SimulatedNetworkSettings(
            Number(section, network, name, "LoadDelaySeconds"),
            Number(section, network, name, "FillRate"),
            Number(section, network, name, "AdSeconds"));
        // Number checks only the JSON kind; ranges are checked here, and a failure is rethrown as
        // a settings error that keeps the exception as its cause.
        try
        {
            simulation.Validate();
        }
        catch (ArgumentOutOfRangeException e)
        {
            // The parameter name equals the JSON key, so a FillRate of 1.5 under Yandex is
            // reported as "Yandex.FillRate". The split keeps only the sentence before the
            // parameter name and actual value that .NET appends to the message.
            throw section.Error($"{name}.{e.ParamName}", e.Message.Split(" (Parameter")[0], e);
        }
        return new NetworkUnits
        {
            RewardedUnits = Texts(section, network, name, "RewardedUnits"),
            RewardedTestUnit = Text(section, network, name, "RewardedTestUnit", optional: true),
            BannerUnit = Text(section, network, name, "BannerUnit", optional: true),
            BannerTestUnit = Text(section, network, name, "BannerTestUnit", optional: true),
            GameId = Text(section, network, name, "GameId", optional: true),
            OtherPlatformGameId = Text(section, network, name, "OtherPlatformGameId", optional: true),
            Keyword = Text(section, network, name, "Keyword", optional: true),
            Network = simulation,
        };
    }

    private static bool Bool(SettingsSection section, JsonObject parent, string key)
    {
        var node = parent[key];
        // A missing key or a JSON null means false, so test mode has to be switched on explicitly;
        // a text such as "true" is an error.
        if (node is null)
            return false;
        return node.GetValueKind() switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw section.Error(key, "must be true or false."),
        };
    }

    private static float Number(SettingsSection section, JsonObject parent, string network, string key)
    {
        var node = parent[key] ?? throw section.Error($"{network}.{key}", "is missing.");
        // Checked before GetValue, which would otherwise throw its own exception without naming
        // the setting.
        if (node.GetValueKind() != JsonValueKind.Number)
            throw section.Error($"{network}.{key}", "must be a number.");
        return node.GetValue<float>();
    }

    private static string Text(SettingsSection section, JsonObject parent, string network, string key, bool optional = false)
    {
        var node = parent[key];
        // Optional covers a missing key or null only, which become an empty text; a value of
        // another kind, such as a number, is still an error.
        if (node is null)
            return optional ? string.Empty : throw section.Error($"{network}.{key}", "is missing.");
        if (node.GetValueKind() != JsonValueKind.String)
            throw section.Error($"{network}.{key}", "must be a text.");
        var text = node.GetValue<string>();
        // An optional text may be blank, and what is returned is not trimmed.
        if (!optional && string.IsNullOrWhiteSpace(text))
            throw section.Error($"{network}.{key}", "must not be empty.");
        return text;
    }

    private static List<string> Texts(SettingsSection section, JsonObject parent, string network, string key)
    {
        // At least one entry is required, so a network without rewarded units cannot be
        // configured.
        if (parent[key] is not JsonArray array || array.Count == 0)
            throw section.Error($"{network}.{key}", "must be a list of one or more texts.");
        var texts = new List<string>();
        foreach (var item in array)
        {
            // One bad entry rejects the whole list instead of being skipped; the order of the
            // array is kept, as it can carry the units' priority.
            if (item is null || item.GetValueKind() != JsonValueKind.String || string.IsNullOrWhiteSpace(item.GetValue<string>()))
                throw section.Error($"{network}.{key}", "must hold only texts that are not empty.");
            texts.Add(item.GetValue<string>());
        }
        return texts;
    }
}
