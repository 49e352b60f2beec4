using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Stores;
using Game.Data.Configs;
using Game.Layout;

namespace Game.Tests.Layout;

/// <summary>
/// The shipped airport layout copied into a temporary resource folder, which a test breaks in one place and reads
/// against the shipped configuration.
/// </summary>
internal sealed class LayoutFixture : IDisposable
{
    private static readonly string ShippedRoot = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
    private static readonly Lazy<GameConfiguration> ShippedConfiguration = new(() => GameConfiguration.Load(new ResourceStore(ShippedRoot)));
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public LayoutFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "layover-layout-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(LayoutFile)!);
        File.Copy(Path.Combine(ShippedRoot, AirportLayout.DefaultPath + ".json"), LayoutFile);
    }

    public string Root { get; }

    private string LayoutFile => Path.Combine(Root, AirportLayout.DefaultPath + ".json");

    public AirportLayout Load() => LayoutReader.Load(new ResourceStore(Root), AirportLayout.DefaultPath, ShippedConfiguration.Value);

    /// <summary>Changes the layout through its JSON tree; it is written out indented, a field to a line.</summary>
    public void Edit(Action<JsonObject> edit)
    {
        var layout = JsonNode.Parse(File.ReadAllText(LayoutFile))!.AsObject();
        edit(layout);
        Write(layout.ToJsonString(Indented));
    }

    /// <summary>Puts <paramref name="raw"/> text in place of one value, for text no JSON tree can hold; gives its line.</summary>
    public int Splice(Func<JsonObject, JsonNode> valueAt, string raw)
    {
        const string marker = "\"@splice@\"";
        Edit(layout => valueAt(layout).ReplaceWith("@splice@"));
        var text = File.ReadAllText(LayoutFile);
        Write(text.Replace(marker, raw, StringComparison.Ordinal));
        return text[..text.IndexOf(marker, StringComparison.Ordinal)].Count(c => c == '\n') + 1;
    }

    public string Text => File.ReadAllText(LayoutFile);

    public void Write(string text) => File.WriteAllText(LayoutFile, text);

    public void Delete() => File.Delete(LayoutFile);

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
