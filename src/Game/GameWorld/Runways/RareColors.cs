using Engine.Rendering;
using Game.Data;
using Game.Data.Configs;

namespace Game.GameWorld.Runways;

/// <summary>The colour an aircraft is painted in: that of its rarity in the rarity table.</summary>
public static class RareColors
{
    /// <summary>The paint of a rarity the table does not list.</summary>
    public static readonly Color Unlisted = new(176, 180, 188);

    public static Color Get(RareGroupConfig rarities, RareType rareType)
    {
        ArgumentNullException.ThrowIfNull(rarities);
        if (rarities.GetConfig(rareType) is not { GeneralColor: var color })
            return Unlisted;
        return Color.FromFloats(color.R, color.G, color.B, color.A);
    }
}
