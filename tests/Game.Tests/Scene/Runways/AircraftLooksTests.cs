/*
 * Compares the picture files named by AircraftLooks and VehicleLook with the proportions held in
 * code, taking width and height from each file's viewBox through Proportions. A picture that is
 * missing or has no viewBox fails its test with an exception. The configured aircraft JSON files
 * are read as well, and each Icon value is looked up with ForIcon.
 */
using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using Game.GameWorld.Runways;
using Game.GameWorld.Street;

namespace Game.Tests.Scene.Runways;

/// <summary>The scene's pictures of aircraft and street vehicles: there for every type, drawn in the proportions the scene gives them.</summary>
public sealed class AircraftLooksTests
{
    private static readonly string Textures = Path.Combine(AppContext.BaseDirectory, "assets", "Textures");

    /// <summary>
    /// Only names are passed as test data and the look is fetched inside the test; ordinal sorting
    /// keeps the case order the same under any culture.
    /// </summary>
    public static TheoryData<string> Looks() => new(AircraftLooks.All.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_has_its_airframe_and_livery_in_its_own_proportions_and_its_rotors_pictures(string name)
    {
        var look = AircraftLooks.All[name];

        Assert.Equal(look.WidthRatio, Proportions(look.Picture), 3);
        Assert.Equal(look.WidthRatio, Proportions(look.Livery), 3);
        // Rotor pictures and the shared disc must be square, hence a ratio of 1.
        foreach (var rotor in look.Rotors)
            Assert.Equal(1f, Proportions(rotor.Picture), 3);
        Assert.Equal(1f, Proportions(AircraftLooks.RotorDisc), 3);
    }

    [Fact]
    public void Every_configured_aircraft_type_has_a_look_of_its_own()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Data", "Aircrafts");
        var icons = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .Select(file => JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("Icon").GetString())
            .ToList();

        // Without a minimum, a nearly empty data folder would let the check below pass having
        // examined almost nothing.
        Assert.True(icons.Count >= 10, $"only {icons.Count} aircraft types found");
        var without = icons.Where(icon => AircraftLooks.ForIcon(icon) is null).ToList();
        Assert.True(without.Count == 0, "No look for: " + string.Join(", ", without));
        // An unknown icon and a null one both give null rather than an exception.
        Assert.Null(AircraftLooks.ForIcon("Icons/Aircraft/NoSuchPlane"));
        Assert.Null(AircraftLooks.ForIcon(null));
    }

    [Fact]
    public void Every_street_vehicle_is_drawn_in_the_proportions_of_its_size()
    {
        foreach (var look in VehicleLook.All)
            Assert.Equal(look.Size.X / look.Size.Y, Proportions(look.Picture), 2);
    }

    // Width over height of the picture's view box.
    private static float Proportions(string picture)
    {
        var root = XDocument.Load(Path.Combine(Textures, picture)).Root!;
        // The four numbers are min-x, min-y, width and height, so "0 0 200 100" gives 2. They must
        // be separated by single spaces, and the invariant culture keeps the decimal point
        // readable on any machine.
        var box = ((string)root.Attribute("viewBox")!).Split(' ').Select(value => float.Parse(value, CultureInfo.InvariantCulture)).ToArray();
        return box[2] / box[3];
    }
}
