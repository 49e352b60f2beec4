/*
 * Checks two lookups on configuration records built in memory, without files: the mesh for a level
 * and the colour for a rarity, including their behaviour outside the configured entries.
 */
using Game.Data;
using Game.Data.Configs;

namespace Game.Tests.Data;

public sealed class ConfigRecordTests
{
    private static readonly RgbaColor Grey = new() { R = 0.5f, G = 0.5f, B = 0.5f, A = 1 };
    private static readonly RgbaColor Gold = new() { R = 1, G = 0.8f, B = 0, A = 1 };

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 2 reads index 1. Level 0 is held at the
    /// first mesh, and level 7 at the third.
    /// </summary>
    [Theory]
    [InlineData(0, "first")]
    [InlineData(1, "first")]
    [InlineData(2, "second")]
    [InlineData(3, "third")]
    [InlineData(7, "third")]
    public void A_level_look_is_the_mesh_of_its_level_held_within_the_list(int level, string mesh)
    {
        var looks = new ModifiedEntityConfig(["first", "second", "third"]);

        Assert.Equal(mesh, looks.GetMeshByLevel(level));
    }

    [Fact]
    public void A_level_look_needs_a_mesh()
    {
        Assert.Throws<ArgumentException>(() => new ModifiedEntityConfig([]));
    }

    [Fact]
    public void The_rarity_table_gives_the_first_colour_of_a_rarity_and_none_for_a_missing_one()
    {
        // Legendary appears twice with different colours, so the result shows which entry wins.
        var table = new RareGroupConfig([
            new RareConfig { RareType = RareType.Common, GeneralColor = Grey },
            new RareConfig { RareType = RareType.Legendary, GeneralColor = Gold },
            new RareConfig { RareType = RareType.Legendary, GeneralColor = Grey },
        ]);

        Assert.Equal(Gold, table.GetConfig(RareType.Legendary)!.GeneralColor);
        Assert.Null(table.GetConfig(RareType.Epic));
    }
}
