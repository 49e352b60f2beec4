using Engine.Rendering;

namespace Mirt.UI.Look;

/// <summary>
/// The interface's colours by name: warm cream surfaces, dark brown text, a burnt-orange accent. Components take
/// colours from here (or from the styles built on it), never as raw values, so the look changes in one place.
/// Text colours keep at least 4.5:1 contrast on the fills they are paired with in <see cref="PanelStyles"/> and
/// <see cref="ButtonStyles"/>.
/// </summary>
public static class Palette
{
    /// <summary>Window panels and the top bar.</summary>
    public static readonly Color Surface = Color.FromHex("#FBF3E6");

    /// <summary>Cards and rows that sit on a surface.</summary>
    public static readonly Color RaisedSurface = Color.FromHex("#FFFCF6");

    /// <summary>Fields, wells, progress-bar tracks and tabs that are not selected.</summary>
    public static readonly Color Sunken = Color.FromHex("#EFE4D2");

    /// <summary>Dims the world behind an open window.</summary>
    public static readonly Color Scrim = Color.FromHex("#2B2118A0");

    public static readonly Color Text = Color.FromHex("#3B2F25");

    /// <summary>Descriptions, hints and labels of lesser weight.</summary>
    public static readonly Color MutedText = Color.FromHex("#65564A");

    /// <summary>Text and icons on accent, buy, gem and danger fills.</summary>
    public static readonly Color TextOnAccent = Color.FromHex("#FFFFFF");

    public static readonly Color Accent = Color.FromHex("#B34E1A");
    public static readonly Color AccentHover = Color.FromHex("#BD531C");
    public static readonly Color AccentPressed = Color.FromHex("#96410F");

    /// <summary>Money, income and anything bought with money.</summary>
    public static readonly Color Positive = Color.FromHex("#25793F");
    public static readonly Color PositiveHover = Color.FromHex("#2A8446");
    public static readonly Color PositivePressed = Color.FromHex("#1D6332");

    /// <summary>The bright green of money in icons and pop-ups over the world.</summary>
    public static readonly Color Money = Color.FromHex("#3FAE5A");

    public static readonly Color Warning = Color.FromHex("#E69A12");
    public static readonly Color Danger = Color.FromHex("#C63D3D");

    public static readonly Color Disabled = Color.FromHex("#D9D1C6");
    public static readonly Color DisabledText = Color.FromHex("#5C544B");

    /// <summary>Borders of panels, cards, fields and secondary buttons.</summary>
    public static readonly Color Outline = Color.FromHex("#E2D3BE");

    /// <summary>The dark outline of icons and the frame of what is selected.</summary>
    public static readonly Color Ink = Color.FromHex("#3B2F25");

    /// <summary>A soft glow behind what is new, selected or ready to collect.</summary>
    public static readonly Color Highlight = Color.FromHex("#FFE08A");

    public static readonly Color Gems = Color.FromHex("#E0407A");
    public static readonly Color GemsButton = Color.FromHex("#B62D63");
    public static readonly Color GemsButtonHover = Color.FromHex("#C2306A");
    public static readonly Color GemsButtonPressed = Color.FromHex("#97244F");

    public static readonly Color Blueprints = Color.FromHex("#2F6DB5");
    public static readonly Color Energy = Color.FromHex("#F5C518");
    public static readonly Color Prestige = Color.FromHex("#5B4BC4");

    /// <summary>Rewards for watching an advertisement: a golden fill under dark text.</summary>
    public static readonly Color Reward = Color.FromHex("#F2B233");
    public static readonly Color RewardHover = Color.FromHex("#F6BE4F");
    public static readonly Color RewardPressed = Color.FromHex("#DFA024");

    // The five rarities, the same colours the rarity configuration gives the aircraft.
    public static readonly Color Common = Color.FromFloats(0.74f, 0.76f, 0.78f);
    public static readonly Color Uncommon = Color.FromFloats(0.36f, 0.78f, 0.36f);
    public static readonly Color Rare = Color.FromFloats(0.25f, 0.55f, 0.95f);
    public static readonly Color Epic = Color.FromFloats(0.67f, 0.38f, 0.92f);
    public static readonly Color Legendary = Color.FromFloats(0.98f, 0.67f, 0.15f);
}
