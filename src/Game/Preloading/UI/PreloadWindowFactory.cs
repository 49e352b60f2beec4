using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.Look;
using Mirt.UI.Windows.Animations;

namespace Game.Preloading.UI;

/// <summary>Builds the loading screen on a canvas of its own above everything, kept through the switch to the game scene.</summary>
public static class PreloadWindowFactory
{
    public const int SortOrder = 100;

    private const float _barWidth = 420f;
    private const float _barHeight = 12f;

    /// <summary>The game's loading screen: on a canvas of its own, destroyed with it when the window has closed.</summary>
    public static PreloadWindow Build(Runtime runtime, int gameSceneIndex)
    {
        var canvas = UiBuilder.CreateCanvas(runtime, "Loading screen", SortOrder);
        runtime.Scenes.DontDestroyOnLoad(canvas.GameObject);
        return Build(canvas.GameObject, canvas.GameObject, gameSceneIndex);
    }

    /// <summary>The loading screen on a layer; <paramref name="parent"/> is destroyed when the window has closed.</summary>
    public static PreloadWindow Build(GameObject layer, GameObject parent, int gameSceneIndex)
    {
        var root = layer.AddUiChild("Loading window");
        root.Rect().Stretch();
        root.SetActive(false);
        root.AddComponent<CanvasGroup>();
        root.AddComponent<EmergenceWindowAnimation>();

        var background = root.AddUiChild("Background").AddComponent<Image>();
        background.Color = Palette.Ink.WithAlpha(0.92f);
        background.RectTransform.Stretch();

        var title = root.AddText("Title", "Layover", 72f, TextAlignment.Centre, Palette.Surface);
        title.RectTransform.Place(UiAnchor.Centre, new Vector2(0f, -60f), new Vector2(800f, 96f));
        var caption = root.AddLocalizedText("Caption", "loading.caption", TypeScale.Body, TextAlignment.Centre, Palette.Outline);
        caption.GetComponent<Label>()!.RectTransform.Place(UiAnchor.Centre, new Vector2(0f, 16f), new Vector2(800f, 32f));

        var track = root.AddUiChild("Track").AddComponent<Image>();
        track.Color = Palette.MutedText;
        track.CornerRadius = _barHeight / 2f;
        track.RectTransform.Place(UiAnchor.Centre, new Vector2(0f, 60f), new Vector2(_barWidth, _barHeight));
        var fill = track.GameObject.AddUiChild("Fill").AddComponent<Image>();
        fill.Color = Palette.Reward;
        fill.CornerRadius = _barHeight / 2f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch();

        var window = root.AddComponent<PreloadWindow>();
        window.Background = background;
        window.ProgressBar = fill;
        window.Parent = parent;
        window.GameSceneIndex = gameSceneIndex;
        return window;
    }
}
