using System.Text.Json;

namespace Mirt.Tests.LocalizationSpace;

/// <summary>
/// A throw-away assets folder with language files of the test's own making, for a host's assetsFolder.
/// Tables are written in the game's language-file shape.
/// </summary>
internal sealed class LanguageFolder : IDisposable
{
    public LanguageFolder(IReadOnlyDictionary<string, IReadOnlyList<(string Key, string Value)>> languages)
    {
        AssetsFolder = Path.Combine(Path.GetTempPath(), "layover-languages-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(AssetsFolder, "Resources", "Localization");
        Directory.CreateDirectory(folder);
        foreach (var (language, nodes) in languages)
        {
            var file = new { Values = nodes.Select(n => new { n.Key, n.Value }).ToArray() };
            File.WriteAllText(Path.Combine(folder, language + ".json"), JsonSerializer.Serialize(file));
        }
    }

    public string AssetsFolder { get; }

    /// <summary>English and Russian with bracketed unit names, so a text shows which unit went where.</summary>
    public static LanguageFolder WithBracketedUnits() => new(new Dictionary<string, IReadOnlyList<(string, string)>>
    {
        ["English"] = [("short.day", "[day]"), ("short.hour", "[hour]"), ("short.minute", "[minute]"), ("short.second", "[second]")],
        ["Russian"] = [("short.day", "[д]"), ("short.hour", "[ч]"), ("short.minute", "[м]"), ("short.second", "[с]")],
    });

    public void Dispose()
    {
        try { Directory.Delete(AssetsFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
