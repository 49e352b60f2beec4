using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Hud;

/// <summary>
/// One box of the overlay: a small caption over a figure, on a rounded dark panel. The texts keep to the side
/// the box hangs from: left-aligned in a box on the left of the screen, right-aligned on the right.
/// </summary>
internal sealed class OverlayChip
{
    public const float Width = 148f;
    public const float Height = 50f;

    private static readonly Color Panel = new(22, 34, 52, 215);
    private static readonly Color Caption = Color.FromHex("#A9B8CC");
    private static readonly Color Figure = Color.FromHex("#F7F4EC");

    private readonly ScreenText _value;
    private string _shown = string.Empty;

    public OverlayChip(GameObject owner, ScreenAnchor anchor, Vector2 position, string caption, Color? accent = null)
    {
        var panel = owner.AddComponent<ScreenRect>();
        panel.Anchor = anchor;
        panel.Position = position;
        panel.Size = new Vector2(Width, Height);
        panel.CornerRadius = 10f;
        panel.Color = Panel;
        panel.Layer = 100;

        var label = owner.AddComponent<ScreenText>();
        label.Anchor = anchor;
        label.Position = position + new Vector2(12f, 6f);
        label.Text = caption;
        label.FontSize = 14f;
        label.Color = accent ?? Caption;
        label.Layer = 101;

        _value = owner.AddComponent<ScreenText>();
        _value.Anchor = anchor;
        _value.Position = position + new Vector2(12f, 22f);
        _value.FontSize = 22f;
        _value.Color = Figure;
        _value.Layer = 101;
    }

    public string Shown => _shown;

    /// <summary>Shows the text, if it differs from the one shown.</summary>
    public void Show(string text)
    {
        if (text == _shown)
            return;
        _shown = text;
        _value.Text = text;
    }
}
