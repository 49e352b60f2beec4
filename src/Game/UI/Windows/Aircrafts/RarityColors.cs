using Engine.Rendering;
using Game.Data;
using Game.Data.Configs;
using Mirt.UI.Look;

namespace Game.UI.Windows.Aircrafts;

/// <summary>The colour an aircraft's name and frame take from its rarity.</summary>
public static class RarityColors
{
    /// <summary>The rarity's general colour from the table; the text colour when the table has none for it.</summary>
    public static Color Of(RareGroupConfig? rarities, RareType rareType) =>
        rarities?.GetConfig(rareType) is { } config
            ? Color.FromFloats(config.GeneralColor.R, config.GeneralColor.G, config.GeneralColor.B, config.GeneralColor.A)
            : Palette.Text;

    /// <summary>The rarity's colour for a name on a light card: darkened toward the ink so that light rarities stay readable.</summary>
    public static Color TextOf(RareGroupConfig? rarities, RareType rareType) =>
        Color.Lerp(Of(rarities, rareType), Palette.Ink, _textDarkening);

    private const float _textDarkening = 0.55f;
}
