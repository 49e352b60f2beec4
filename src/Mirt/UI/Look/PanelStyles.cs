namespace Mirt.UI.Look;

/// <summary>The named panel looks every window and card is built from.</summary>
public static class PanelStyles
{
    /// <summary>A window: the largest panel, over the scrim.</summary>
    public static readonly PanelStyle WindowPanel = new(
        Palette.Surface, Palette.Outline, 2f, Corners.Radius, ShadowLook.Soft, Spacing.L, Palette.Text, Palette.MutedText);

    /// <summary>A card or row inside a window.</summary>
    public static readonly PanelStyle Card = new(
        Palette.RaisedSurface, Palette.Outline, 2f, Corners.Radius, ShadowLook.Soft, Spacing.M, Palette.Text, Palette.MutedText);

    /// <summary>A small label of a count or a state (a level, a price, "new").</summary>
    public static readonly PanelStyle Chip = new(
        Palette.Sunken, Palette.Outline, 0f, Corners.Small, null, Spacing.S, Palette.Text, Palette.MutedText);

    /// <summary>A currency or energy display in the top bar, over the airport.</summary>
    public static readonly PanelStyle TopBarChip = new(
        Palette.Surface, Palette.Outline, 2f, Corners.Radius, ShadowLook.Soft, Spacing.S, Palette.Text, Palette.MutedText);
}
