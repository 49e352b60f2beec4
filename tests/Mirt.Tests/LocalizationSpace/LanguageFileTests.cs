/*
 * Checks the shipped JSON language files in two ways: read directly, to compare their keys and
 * texts with the English file, and loaded through Localization in a headless host. Both theories
 * run once for each language in Shipped, so a language missing from that list is not checked.
 */
using System.Text.Json;
using Engine.Hosting;
using Engine.Stores;
using Mirt.Common;
using Mirt.LocalizationSpace;

namespace Mirt.Tests.LocalizationSpace;

/// <summary>The language files the game ships with.</summary>
[Collection("Runtime")]
public sealed class LanguageFileTests
{
    public static TheoryData<SystemLanguage> Shipped =>
    [
        SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.German,
        SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Indonesian,
    ];

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Localization");

    /// <summary>
    /// The enum name is the file name, so German is read from German.json.
    /// </summary>
    private static List<NodeLocalization> Read(SystemLanguage language) =>
        JsonSerializer.Deserialize<ListHolder<NodeLocalization>>(
            File.ReadAllText(Path.Combine(Folder, language + ".json")), ResourceStore.DefaultJsonOptions)!.Values;

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_language_has_exactly_the_english_keys_in_lower_case_once_each_with_a_text(SystemLanguage language)
    {
        var nodes = Read(language);
        var english = Read(SystemLanguage.English).Select(n => n.Key).Order(StringComparer.Ordinal);

        // Sorting makes the order within a file irrelevant, while a missing, extra or repeated key
        // still shows up as a difference.
        Assert.Equal(english, nodes.Select(n => n.Key).Order(StringComparer.Ordinal));
        Assert.All(nodes, n => Assert.Equal(n.Key.ToLowerInvariant(), n.Key));
        Assert.Equal(nodes.Count, nodes.Select(n => n.Key).Distinct().Count());
        Assert.All(nodes, n => Assert.False(string.IsNullOrWhiteSpace(n.Value), n.Key));
    }

    [Theory]
    [MemberData(nameof(Shipped))]
    public void Every_shipped_language_loads_as_itself(SystemLanguage language)
    {
        using var host = new HeadlessHost();
        host.Runtime.Prefs.SetInt("Language", (int)language);

        var localization = Localization.Instance!;

        Assert.Equal(language, localization.Language);
        // GetValue returns the key itself when it has no text, so a different result proves that
        // the table was loaded.
        Assert.NotEqual("short.hour", localization.GetValue("short.hour"));
    }
}
