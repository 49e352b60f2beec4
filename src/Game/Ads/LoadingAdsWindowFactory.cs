using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Ads.UI;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Ads;

/// <summary>Builds the loading panel: a small window with a turning ring and "Looking for an advertisement…".</summary>
public static class LoadingAdsWindowFactory
{
    public static Window Build(GameObject layer, LoadingAds loadingAds)
    {
        ArgumentNullException.ThrowIfNull(layer);
        ArgumentNullException.ThrowIfNull(loadingAds);
        var parts = WindowBuilder.Build<Window>(layer, "Loading advertisement window", new Vector2(460f, 260f), "ads.label",
            IconPaths.AdVideo);
        var content = parts.Content.GameObject;
        var ring = content.AddUiChild("Ring").AddComponent<Image>();
        ring.Color = Palette.Accent;
        ring.CornerRadius = 32f;
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(UiAnchor.Top, new Vector2(0f, Spacing.S), new Vector2(64f));
        var hole = ring.GameObject.AddUiChild("Hole").AddComponent<Image>();
        hole.Color = Palette.Surface;
        hole.CornerRadius = 22f;
        hole.RaycastTarget = false;
        hole.RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(44f));
        content.AddComponent(new Spinner { Ring = ring });
        var text = content.AddLocalizedText("Text", "ads.loading", TypeScale.Body);
        text.GetComponent<Label>()!.RectTransform.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 56f));
        layer.AddComponent<LoadingAdsPanel>().Setup(loadingAds, parts.Window);
        return parts.Window;
    }
}
