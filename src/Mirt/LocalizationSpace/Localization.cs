using Engine;
using Engine.Diagnostics;
using Engine.Stores;
using Mirt.Common;

namespace Mirt.LocalizationSpace;

/// <summary>
/// The texts of one language, loaded from "Localization/&lt;Language&gt;". The player's choice is kept in the
/// preferences; the first start takes the device language, and a language without a file falls back to English.
/// </summary>
public sealed class Localization : Singleton<Localization>, ILocalization
{
    private const string _keyLanguage = "Language";
    private const string _pathFormat = "Localization/{0}";

    private readonly Dictionary<string, string> _listLocalizationValues = new(StringComparer.Ordinal);

    public event Action<ILocalization>? OnChangeLanguage;

    public SystemLanguage Language { get; private set; } = SystemLanguage.English;

    /// <summary>Stores the language the device suggests: the supported ones as they are, Belarusian as Russian,
    /// any other as English.</summary>
    public static void SetDefaultLanguage()
    {
        var device = Enum.TryParse<SystemLanguage>(DeviceLanguage.Current, out var parsed) && Enum.IsDefined(parsed)
            ? parsed
            : SystemLanguage.English;
        var language = device switch
        {
            SystemLanguage.German or SystemLanguage.Indonesian or SystemLanguage.Portuguese
                or SystemLanguage.Russian or SystemLanguage.Spanish => device,
            SystemLanguage.Belarusian => SystemLanguage.Russian,
            _ => SystemLanguage.English,
        };
        Runtime.Current.Prefs.SetInt(_keyLanguage, (int)language);
    }

    /// <summary>Loads the table of a language, announces it and keeps the choice in the preferences.</summary>
    public void SetLanguage(SystemLanguage language)
    {
        Language = language;
        _listLocalizationValues.Clear();
        var resources = Runtime.Resources;
        var path = PathOf(language);
        if (!resources.Exists(path))
        {
            Language = SystemLanguage.English;
            path = PathOf(Language);
        }
        if (resources.Exists(path))
            Fill(path, resources.Load<ListHolder<NodeLocalization>>(path));
        else
            Log.Error($"[Localization] No language file at [{path}]");
        OnChangeLanguage?.Invoke(this);
        Runtime.Prefs.SetInt(_keyLanguage, (int)Language);
    }

    /// <summary>The text of a key as written, without lower-casing: the table holds lower-case keys.</summary>
    public string? GetValue(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (_listLocalizationValues.TryGetValue(key, out var value))
            return value;
        Log.Warning("[Localization] Key Not Found: [" + key + "]");
        return key;
    }

    protected override void OnAwake()
    {
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(_keyLanguage))
            SetDefaultLanguage();
        SetLanguage((SystemLanguage)prefs.GetInt(_keyLanguage));
    }

    private void Fill(string path, ListHolder<NodeLocalization> file)
    {
        foreach (var node in file.Values)
        {
            // A repeated key is a slip in the file: the first text stays, and the log says where.
            if (!_listLocalizationValues.TryAdd(node.Key.ToLowerInvariant(), node.Value))
                Log.Error($"[Localization] Duplicate Key: [{node.Key}] in [{path}]");
        }
    }

    private static string PathOf(SystemLanguage language) => string.Format(_pathFormat, language);
}
