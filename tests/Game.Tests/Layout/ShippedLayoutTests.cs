/*
 * Loads the shipped configuration, then reads the shipped layout against it from the same resource
 * store. A reader error fails the test by its exception, and the comparisons after it check that
 * both sides hold the same ids.
 */
using Engine.Stores;
using Game.Data.Configs;
using Game.Layout;

namespace Game.Tests.Layout;

/// <summary>The airport the game ships: its layout reads and fits the shipped configuration.</summary>
public sealed class ShippedLayoutTests
{
    private static ResourceStore Resources => new(Path.Combine(AppContext.BaseDirectory, "assets", "Resources"));

    [Fact]
    public void The_shipped_layout_validates_against_the_shipped_configuration()
    {
        var resources = Resources;
        var configuration = GameConfiguration.Load(resources);

        var layout = LayoutReader.Load(resources, AirportLayout.DefaultPath, configuration);

        // Sorting both sides makes the order in the files irrelevant, while a missing, extra or
        // repeated id still fails.
        Assert.Equal(configuration.Rooms.Select(room => room.Id).Order(), layout.Rooms.Select(room => room.Id).Order());
        Assert.Equal(configuration.AirplaneRunways.Select(runway => runway.Id).Order(), layout.Runways.Select(runway => runway.Id).Order());
        Assert.Equal(configuration.HelicopterRunways.Select(pad => pad.Id).Order(), layout.Helipads.Select(pad => pad.Id).Order());
        Assert.NotEmpty(layout.VendingMachines);
        Assert.NotEmpty(layout.RubbishBins);
    }
}
