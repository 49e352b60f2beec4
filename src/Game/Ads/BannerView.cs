/*
 * Builds the banner strip once, hidden, and from then on only resizes, relabels, shows or hides
 * that same object. WindowAdPresenter calls Build on its layer, passes each banner to Show with
 * the layer's current pixels per unit, and takes it down through Hide. Strip remembers which
 * banner is up; it is set and cleared together with the object's active state, so the two have to
 * change in the same method.
 */
using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Ads.Networks.Simulated;
using Mirt.UI.Look;

namespace Game.Ads;

/// <summary>
/// The banner strip along the bottom of the window: the game's own little advertisement, as large as the network
/// made its banner (in window pixels, drawn in interface units).
/// </summary>
public sealed class BannerView
{
    private readonly RectTransform _strip;
    private readonly Label _size;

    private BannerView(RectTransform strip, Label size)
    {
        _strip = strip;
        _size = size;
    }

    /// <summary>The banner on screen, or none.</summary>
    public BannerStrip? Strip { get; private set; }

    /// <summary>The strip's object, hidden while no banner is shown.</summary>
    public GameObject GameObject => _strip.GameObject;

    public static BannerView Build(GameObject layer)
    {
        var strip = layer.AddStyledPanel("Banner", PanelStyles.Card);
        // Only a starting size: Show sets the real one before the strip is first made visible.
        strip.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(1280f, 90f));
        var image = strip.GameObject.GetComponent<Image>()!;
        image.Color = Palette.Blueprints;
        image.CornerRadius = 0f;
        image.Shadow = null;

        // The anchors meet horizontally and span 15% to 85% vertically, so the plane stays 72
        // units wide while its height follows the strip: 63 units on a strip 90 high.
        var plane = strip.GameObject.AddIcon("Aircraft", AdArt.Aircraft);
        plane.RectTransform.AnchorMin = new Vector2(0f, 0.15f);
        plane.RectTransform.AnchorMax = new Vector2(0f, 0.85f);
        plane.RectTransform.Pivot = new Vector2(0f, 0.5f);
        plane.RectTransform.AnchoredPosition = new Vector2(Spacing.Xl, 0f);
        plane.RectTransform.SizeDelta = new Vector2(72f, 0f);

        var title = strip.GameObject.AddLocalizedText("Title", "ads.sample.title", TypeScale.Title, TextAlignment.Left, Palette.TextOnAccent);
        var titleLabel = title.GetComponent<Label>()!;
        titleLabel.RectTransform.AnchorMin = new Vector2(0f, 0.1f);
        titleLabel.RectTransform.AnchorMax = new Vector2(0.6f, 0.55f);
        titleLabel.RectTransform.OffsetMin = new Vector2(112f, 0f);
        titleLabel.RectTransform.OffsetMax = Vector2.Zero;
        // The text box shrinks and grows with the strip, so the font is fitted between the two
        // sizes instead of being fixed.
        titleLabel.AutoSize = true;
        titleLabel.MinFontSize = TypeScale.Caption;
        titleLabel.MaxFontSize = TypeScale.Title;

        var tagline = strip.GameObject.AddLocalizedText("Tagline", "ads.sample.tagline", TypeScale.Body, TextAlignment.Left, Palette.TextOnAccent);
        var taglineLabel = tagline.GetComponent<Label>()!;
        taglineLabel.RectTransform.AnchorMin = new Vector2(0f, 0.5f);
        taglineLabel.RectTransform.AnchorMax = new Vector2(0.75f, 0.9f);
        taglineLabel.RectTransform.OffsetMin = new Vector2(112f, 0f);
        taglineLabel.RectTransform.OffsetMax = Vector2.Zero;
        taglineLabel.AutoSize = true;
        taglineLabel.MinFontSize = TypeScale.Caption;
        taglineLabel.MaxFontSize = TypeScale.Body;

        var marker = strip.GameObject.AddStyledPanel("Marker", PanelStyles.Chip);
        marker.Place(UiAnchor.TopRight, new Vector2(-Spacing.S, Spacing.S), new Vector2(170f, 22f));
        marker.GameObject.AddLocalizedText("Text", "ads.label", TypeScale.Caption, color: Palette.MutedText);
        var size = strip.GameObject.AddText("Size", string.Empty, TypeScale.Caption, TextAlignment.BottomRight, Palette.TextOnAccent);
        size.RectTransform.SetInsets(0f, 0f, Spacing.M, Spacing.S);
        // Starts inactive to agree with Strip, which is null until the first Show.
        strip.GameObject.SetActive(false);
        return new BannerView(strip, size);
    }

    /// <param name="strip">The banner as the network made it, in window pixels.</param>
    /// <param name="pixelsPerUnit">Window pixels per interface unit of the layer.</param>
    public void Show(BannerStrip strip, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(strip);
        // A zero or negative scale falls back to 1, which keeps the division below finite. At 2
        // pixels per unit, a banner 640 × 100 pixels becomes 320 × 50 units.
        var scale = pixelsPerUnit > 0 ? pixelsPerUnit : 1f;
        Strip = strip;
        _strip.SizeDelta = new Vector2(strip.WidthPixels / scale, strip.HeightPixels / scale);
        // Shows the banner's size in window pixels, rounded to whole numbers, not the units the
        // strip is laid out in.
        _size.Text = string.Create(CultureInfo.InvariantCulture, $"{strip.WidthPixels:0} × {strip.HeightPixels:0}");
        _strip.GameObject.SetActive(true);
    }

    /// <summary>Takes the banner down, unless another one has replaced it since.</summary>
    public void Hide(BannerStrip strip)
    {
        // After Show(A) and Show(B), a late Hide(A) ends here and B stays up; so does a second
        // Hide(B), as Strip is null by then.
        if (Strip != strip)
            return;
        Strip = null;
        _strip.GameObject.SetActive(false);
    }
}
