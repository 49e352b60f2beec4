/*
 * Compares the names of icons with the SVG files on disk and inspects the files themselves. Names
 * come from two sources, the configuration JSON, which Collect walks, and the fields of IconPaths,
 * read by reflection; FileOf turns either kind into a path. A theory opens each SVG and checks its
 * grid, elements and links, and a last test matches the rarity colours in the configuration with
 * Palette. The assets are read from beside the test assembly, so they must be copied to the output
 * folder.
 */
using System.Reflection;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Engine.Rendering;
using Mirt.UI.Look;

namespace Game.Tests.Data;

/// <summary>
/// The icon files under assets/Textures: every icon the configuration or the interface names is there, and every
/// icon is a small, plain SVG drawn on the shared 64 by 64 grid.
/// </summary>
public sealed class IconFileTests
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly string Textures = Path.Combine(Assets, "Textures");

    /// <summary>
    /// Added to a local name to form a full XML name; an element with the right local name but no
    /// SVG namespace does not match.
    /// </summary>
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    // Shapes, groups and gradients: what every rasteriser draws the same way.
    private static readonly HashSet<string> AllowedElements =
        ["svg", "g", "path", "rect", "circle", "ellipse", "polygon", "polyline", "line", "defs", "linearGradient", "stop"];

    [Fact]
    public void Every_icon_the_configuration_names_has_its_file()
    {
        var named = ConfiguredIconPaths();
        // Two known icons, one from an Icon property and one from a MiniIcon, show that the walk
        // found something before absence is tested.
        Assert.Contains("Icons/Items/BarTables", named);
        Assert.Contains("Icons/Rooms/CoffeeBarMini", named);

        var missing = named.Where(path => !File.Exists(FileOf(path))).ToList();
        Assert.True(missing.Count == 0, "No icon file for: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_icon_the_interface_names_has_its_file()
    {
        // Constants count as static fields, so they are included. The cast requires every public
        // static field of IconPaths to be a string, and a new one is checked without a change
        // here.
        var named = typeof(IconPaths).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (string)field.GetValue(null)!).ToList();
        Assert.Contains(IconPaths.Close, named);

        var missing = named.Where(path => !File.Exists(FileOf(path))).ToList();
        Assert.True(missing.Count == 0, "No icon file for: " + string.Join(", ", missing));
    }

    public static TheoryData<string> IconFiles()
    {
        var data = new TheoryData<string>();
        // Ordinal order and forward slashes give the cases the same names and sequence on every
        // platform.
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Textures, "Icons"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(Textures, file).Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(IconFiles))]
    public void Each_icon_is_a_plain_svg_on_the_64_grid(string relativePath)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(Path.Combine(Textures, relativePath));
        }
        catch (XmlException exception)
        {
            Assert.Fail($"{relativePath} is not well-formed XML: {exception.Message}");
            // The compiler does not treat Assert.Fail as leaving the method when it tracks
            // assignment, so without this return the use of document below would not compile.
            return;
        }

        var root = document.Root!;
        Assert.Equal(Svg + "svg", root.Name);
        // The cast turns a missing attribute into null, so the comparison fails with a clear
        // message instead of an exception.
        Assert.Equal("0 0 64 64", (string?)root.Attribute("viewBox"));
        foreach (var element in root.DescendantsAndSelf())
        {
            Assert.True(element.Name.Namespace == Svg && AllowedElements.Contains(element.Name.LocalName),
                $"{relativePath}: <{element.Name.LocalName}> is not one of the shapes icons are drawn with.");
            // No links out of the file: no hrefs, no url() other than to a gradient of its own.
            Assert.DoesNotContain(element.Attributes(), attribute => attribute.Name.LocalName == "href");
            // A fill of "url(#shade)" passes because it points inside the file, while
            // "url(other.svg#shade)" fails.
            Assert.DoesNotContain(element.Attributes(), attribute => attribute.Value.Contains("url(", StringComparison.Ordinal)
                && !attribute.Value.StartsWith("url(#", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void The_palette_gives_each_rarity_its_configured_colour()
    {
        using var config = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, "Resources", "Data", "RareGroupConfig.json")));
        var rarities = config.RootElement.GetProperty("RareConfigs").EnumerateArray().ToList();
        // Fixes the number of rarities, so that an empty or shortened table cannot pass the loop
        // below unnoticed.
        Assert.Equal(5, rarities.Count);
        foreach (var rarity in rarities)
        {
            var name = rarity.GetProperty("RareType").GetString()!;
            var color = rarity.GetProperty("GeneralColor");
            var configured = Color.FromFloats(
                color.GetProperty("R").GetSingle(), color.GetProperty("G").GetSingle(), color.GetProperty("B").GetSingle());
            // The field name must equal the configured RareType, letter case included, so renaming
            // either side breaks this lookup.
            var field = typeof(Palette).GetField(name);
            Assert.True(field is not null, $"The palette has no colour for the rarity {name}.");
            Assert.Equal(configured, (Color)field.GetValue(null)!);
            // The frame's name is built from the rarity: Common needs
            // Icons/Rarity/CommonFrame.svg.
            Assert.True(File.Exists(FileOf($"Icons/Rarity/{name}Frame")), $"No frame icon for the rarity {name}.");
        }
    }

    private static string FileOf(string iconPath) => Path.Combine(Textures, iconPath + ".svg");

    /// <summary>Every non-empty string value of a property whose name ends in "Icon", in every configuration file.</summary>
    private static SortedSet<string> ConfiguredIconPaths()
    {
        // The set drops icons named more than once, and ordinal sorting keeps a failure message in
        // a stable order.
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Assets, "Resources"), "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            Collect(document.RootElement, paths);
        }
        return paths;
    }

    /// <summary>
    /// Adds to the set passed in while walking objects and arrays to any depth. "MiniIcon" ends in
    /// "Icon" and so counts too. A matching property that does not hold a string is searched like
    /// any other value, and plain values end the walk.
    /// </summary>
    private static void Collect(JsonElement element, SortedSet<string> paths)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            foreach (var property in element.EnumerateObject())
            {
                // An empty icon names none: rooms without an administrator leave the administrator's icon empty.
                if (property.Name.EndsWith("Icon", StringComparison.Ordinal) && property.Value.ValueKind == JsonValueKind.String)
                {
                    if (property.Value.GetString() is { Length: > 0 } path)
                        paths.Add(path);
                }
                else
                    Collect(property.Value, paths);
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Collect(item, paths);
        }
    }
}
