namespace Mirt.UI.Look;

/// <summary>The named button looks. Heights are at the 1280x800 reference.</summary>
public static class ButtonStyles
{
    private const float Height = 48f;
    private const float IconSize = 44f;
    private const float TabHeight = 40f;

    /// <summary>The one main action of a window (collect, continue, open).</summary>
    public static readonly ButtonStyle Primary = new(
        Palette.Accent, Palette.AccentHover, Palette.AccentPressed, Palette.TextOnAccent,
        Palette.AccentPressed, 0f, Corners.Radius, Height, Spacing.L, TypeScale.Body, ShadowLook.Soft);

    /// <summary>Every other action beside a primary one (later, details).</summary>
    public static readonly ButtonStyle Secondary = new(
        Palette.RaisedSurface, Palette.Surface, Palette.Sunken, Palette.Text,
        Palette.Outline, 2f, Corners.Radius, Height, Spacing.L, TypeScale.Body, null);

    /// <summary>A purchase or upgrade paid with money.</summary>
    public static readonly ButtonStyle Buy = new(
        Palette.Positive, Palette.PositiveHover, Palette.PositivePressed, Palette.TextOnAccent,
        Palette.PositivePressed, 0f, Corners.Radius, Height, Spacing.L, TypeScale.Body, ShadowLook.Soft);

    /// <summary>A purchase paid with gems.</summary>
    public static readonly ButtonStyle BuyWithGems = new(
        Palette.GemsButton, Palette.GemsButtonHover, Palette.GemsButtonPressed, Palette.TextOnAccent,
        Palette.GemsButtonPressed, 0f, Corners.Radius, Height, Spacing.L, TypeScale.Body, ShadowLook.Soft);

    /// <summary>A reward for watching an advertisement (shown with the video icon).</summary>
    public static readonly ButtonStyle Reward = new(
        Palette.Reward, Palette.RewardHover, Palette.RewardPressed, Palette.Text,
        Palette.RewardPressed, 0f, Corners.Radius, Height, Spacing.L, TypeScale.Body, ShadowLook.Soft);

    /// <summary>A square button holding only an icon (close, back, settings): its width is its height.</summary>
    public static readonly ButtonStyle Icon = new(
        Palette.RaisedSurface, Palette.Surface, Palette.Sunken, Palette.Text,
        Palette.Outline, 2f, Corners.Radius, IconSize, 0f, TypeScale.Body, ShadowLook.Soft);

    /// <summary>The selected tab: it joins the panel below it.</summary>
    public static readonly ButtonStyle TabOn = new(
        Palette.Surface, Palette.Surface, Palette.Surface, Palette.Text,
        Palette.Outline, 2f, Corners.Radius, TabHeight, Spacing.L, TypeScale.Body, null);

    /// <summary>A tab that is not selected.</summary>
    public static readonly ButtonStyle TabOff = new(
        Palette.Sunken, Palette.Outline, Palette.Outline, Palette.MutedText,
        Palette.Outline, 2f, Corners.Radius, TabHeight, Spacing.L, TypeScale.Body, null);

    /// <summary>Any button that cannot be pressed now, whatever its style when it can.</summary>
    public static readonly ButtonStyle Disabled = new(
        Palette.Disabled, Palette.Disabled, Palette.Disabled, Palette.DisabledText,
        Palette.Disabled, 0f, Corners.Radius, Height, Spacing.L, TypeScale.Body, null);
}
