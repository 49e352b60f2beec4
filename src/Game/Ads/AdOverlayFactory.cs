/*
 * Assembles the advertisement's object tree under a given layer and wires its parts into an
 * AdOverlay, which runs it from then on. The root is hidden first, then filled with the scene, and
 * after that with the countdown chip, close button and marker that must lie over it.
 * AdOverlay.Show turns the root on and its closing turns it off again, so one built tree can serve
 * many advertisements.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Look;

namespace Game.Ads;

/// <summary>
/// Builds the full-window advertisement: a drawn airport scene with the game's name, the countdown to the reward
/// and the close button in the top corner. It starts hidden and takes every tap while shown.
/// </summary>
public static class AdOverlayFactory
{
    /// <summary>
    /// Shared by the countdown chip and the square close button; the chip's offset also counts it
    /// as the button's width.
    /// </summary>
    private const float _cornerHeight = 44f;

    public static AdOverlay Build(GameObject layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var root = layer.AddUiChild("Advertisement");
        root.Rect().Stretch();
        root.SetActive(false);
        DrawScene(root);

        var countdownChip = root.AddStyledPanel("Countdown", PanelStyles.TopBarChip);
        // Clears the button to its right: the margin Xl, the button's 44 and a gap of S.
        countdownChip.Place(UiAnchor.TopRight, new Vector2(-(Spacing.Xl + _cornerHeight + Spacing.S), Spacing.Xl), new Vector2(240f, _cornerHeight));
        var countdown = countdownChip.GameObject.AddFormattedText("Text", "ads.countdown", TypeScale.Body);
        var earned = countdownChip.GameObject.AddLocalizedText("Earned", "ads.reward_earned", TypeScale.Body, color: Palette.Positive);
        // Both texts share the chip, so only one may show; AdOverlay swaps them once the reward is
        // earned.
        earned.GameObject.SetActive(false);

        var close = root.AddStyledButton("Close", ButtonStyles.Icon, captionKey: null, IconPaths.Close);
        close.RectTransform.Place(UiAnchor.TopRight, new Vector2(-Spacing.Xl, Spacing.Xl), new Vector2(_cornerHeight));

        var marker = root.AddStyledPanel("Marker", PanelStyles.Chip);
        marker.Place(UiAnchor.TopLeft, new Vector2(Spacing.Xl), new Vector2(200f, 28f));
        marker.GameObject.AddLocalizedText("Text", "ads.label", TypeScale.Caption, color: Palette.MutedText);

        // The parts are set before the component is added, because AdOverlay.Awake subscribes to
        // CloseButton only if it finds one.
        return (AdOverlay)root.AddComponent(new AdOverlay { Countdown = countdown, Earned = earned, CloseButton = close });
    }

    /// <summary>
    /// Adds the sky first and the other shapes after it, so that they lie in front of it.
    /// </summary>
    private static void DrawScene(GameObject root)
    {
        // The sky takes every tap, so nothing under the advertisement can be pressed while it plays.
        var sky = root.AddPanel("Sky", Palette.Blueprints);
        sky.Stretch();

        var sun = root.AddPanel("Sun", Palette.Highlight, 80f);
        sun.Place(UiAnchor.TopRight, new Vector2(-200f, 110f), new Vector2(160f));
        // Lets taps on the sun through to the sky behind it.
        sun.GameObject.GetComponent<Image>()!.RaycastTarget = false;

        var ground = root.AddPanel("Ground", Palette.Positive);
        // With zero offsets the edges sit on the anchors: under a root 1000 high the ground spans
        // 720 to 1000, and the runway, at 0.3 to 0.7 of those 280, spans 804 to 916.
        ground.AnchorMin = new Vector2(0f, 0.72f);
        ground.AnchorMax = Vector2.One;
        ground.OffsetMin = Vector2.Zero;
        ground.OffsetMax = Vector2.Zero;

        var runway = ground.GameObject.AddPanel("Runway", Palette.Ink);
        runway.AnchorMin = new Vector2(0f, 0.3f);
        runway.AnchorMax = new Vector2(1f, 0.7f);
        runway.OffsetMin = Vector2.Zero;
        runway.OffsetMax = Vector2.Zero;
        var marks = runway.GameObject.AddUiChild("Marks");
        // The negative width insets the stretched strip by Xl at each end.
        marks.Rect().Place(UiAnchor.StretchHorizontal, Vector2.Zero, new Vector2(-2 * Spacing.Xl, 8f));
        var row = marks.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 48f;
        // The marks get no size of their own; the row divides its width among them. Twelve marks
        // leave 11 gaps of 48, so a strip 1200 wide has 672 left, 56 for each.
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        for (var i = 0; i < 12; i++)
            marks.AddPanel("Mark " + i, Palette.TextOnAccent);

        var plane = root.AddIcon("Aircraft", AdArt.Aircraft);
        plane.RectTransform.Place(UiAnchor.Centre, new Vector2(-260f, -60f), new Vector2(280f));
        var helicopter = root.AddIcon("Helicopter", AdArt.Helicopter);
        helicopter.RectTransform.Place(UiAnchor.Centre, new Vector2(-40f, -200f), new Vector2(120f));

        var title = root.AddLocalizedText("Title", "ads.sample.title", TypeScale.Headline, TextAlignment.Left, Palette.TextOnAccent);
        var titleLabel = title.GetComponent<Label>()!;
        // Doubled by the scale below, the 260 width covers 520, the same as the tagline's box.
        titleLabel.RectTransform.Place(UiAnchor.Centre, new Vector2(220f, -90f), new Vector2(260f, 48f));
        // The game's name stands twice the size of a window title: this is a poster, not a window.
        titleLabel.RectTransform.Scale = new Vector2(2f);
        var tagline = root.AddLocalizedText("Tagline", "ads.sample.tagline", TypeScale.Title, TextAlignment.Left, Palette.TextOnAccent);
        var taglineLabel = tagline.GetComponent<Label>()!;
        taglineLabel.RectTransform.Place(UiAnchor.Centre, new Vector2(220f, 10f), new Vector2(520f, 80f));
        taglineLabel.Wrap = true;
    }
}
