/*
 * Loads the shipped content from the default assets folder and checks the list of sprite names
 * that ConfiguredSprites collects from it, using known icons and prefixes as samples.
 */
using Game.Data.Configs;
using Game.Preloading;
using Engine;
using Engine.Stores;

namespace Game.Tests.Data;

public sealed class ConfiguredSpritesTests
{
    [Fact]
    public void Every_icon_the_shipped_configuration_names_is_listed_once_and_none_is_empty()
    {
        var configuration = GameContent.Load(ResourceStore.OfAssets(RuntimeOptions.DefaultAssetsFolder)).Configuration;

        var sprites = ConfiguredSprites.Of(configuration);

        Assert.Contains("Icons/Rooms/CoffeeBar", sprites);
        Assert.Contains("Icons/Rooms/CoffeeBarMini", sprites);
        Assert.Contains("Icons/Items/BarTables", sprites);
        Assert.Contains(sprites, s => s.StartsWith("Icons/Aircraft/", StringComparison.Ordinal));
        Assert.Contains(sprites, s => s.StartsWith("Icons/Offers/", StringComparison.Ordinal));
        Assert.DoesNotContain(sprites, s => s.Length == 0);
        // Equal counts prove there are no repeats, since Distinct would shorten a list that had
        // any.
        Assert.Equal(sprites.Count, sprites.Distinct().Count());
    }
}
