using System.Globalization;

namespace Engine.Stores;

/// <summary>
/// The language the player's system is set to, as a language name ("English", "Russian", "German", "Belarusian",
/// ...), which is how the game names its localisation files. Languages without a name here are "Unknown".
/// </summary>
public static class DeviceLanguage
{
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic", ["id"] = "Indonesian",
        ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian", ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish", ["pt"] = "Portuguese",
        ["ro"] = "Romanian", ["ru"] = "Russian", ["hr"] = "SerboCroatian", ["sr"] = "SerboCroatian",
        ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese", ["zh"] = "Chinese",
    };

    /// <summary>The language of the current user-interface culture.</summary>
    public static string Current => FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The language name of a culture ("pt-BR" is "Portuguese", the invariant culture is "Unknown").</summary>
    public static string FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // The culture name, not TwoLetterISOLanguageName: the name survives machines without culture data.
        var code = culture.Name.Split('-', '_')[0];
        return Names.GetValueOrDefault(code, Unknown);
    }
}
