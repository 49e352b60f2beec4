/*
 * Puts the loading window together from WindowBuilder's frame, three dots animated by a Spinner
 * and a line of text, then hands it to a LoadingAdsPanel. From there the panel opens and closes
 * the window as the LoadingAds state changes, and the caller only receives the window.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Ads.UI;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Ads;

/// <summary>Builds the loading panel: a small window with dots lit in turn and "Looking for an advertisement…".</summary>
public static class LoadingAdsWindowFactory
{
    private const float _dotSize = 20f;

    public static Window Build(GameObject layer, LoadingAds loadingAds)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(loadingAds);
        var parts = WindowBuilder.Build<Window>(layer, "Loading advertisement window", new Vector2(460f, 220f), "ads.label",
            IconPaths.AdVideo);
        var content = parts.Content.GameObject;
        var dots = content.AddUiChild("Dots").Rect();
        // Three dots and the two gaps between them, so the row's stretching leaves each dot 20
        // units wide; the 3 has to match the loop's count.
        dots.Place(UiAnchor.Top, new Vector2(0f, Spacing.L), new Vector2(3 * _dotSize + 2 * Spacing.L, _dotSize));
        var row = dots.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.L;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        var images = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            var dot = dots.GameObject.AddUiChild("Dot " + (i + 1)).AddComponent<Image>();
            dot.Color = Palette.Outline;
            // A radius of half the side turns the square image into a circle.
            dot.CornerRadius = _dotSize / 2f;
            dot.RaycastTarget = false;
            images.Add(dot);
        }
        content.AddComponent(new Spinner { Dots = images });
        var text = content.AddLocalizedText("Text", "ads.loading", TypeScale.Body);
        text.GetComponent<Label>()!.RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, _dotSize + 2 * Spacing.L), new Vector2(0f, 48f));
        // Setup subscribes to the state and the window, so it comes after both exist; the panel
        // sits on the layer, outside the window it controls.
        layer.AddComponent<LoadingAdsPanel>().Setup(loadingAds, parts.Window);
        return parts.Window;
    }
}
