using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial.Dialog;
using Mirt.UI.Look;

namespace Game.Tutorial;

/// <summary>
/// The tutorial's layer over the whole interface: the big dialog along the bottom (a tap anywhere moves it on, and
/// nothing beneath it can be tapped while it is up), a panel that holds every tap off, a panel that holds off every
/// tap but those on its area over a part of the airport, and the pointing hand; and, under the top bar, a guard
/// that keeps taps off the airport itself while the bar stays usable.
/// </summary>
public static class TutorialInterface
{
    /// <summary>Above the windows, so the hand and the dialog are seen over them.</summary>
    public const int SortOrder = 20;

    public const string HandSprite = "Icons/Tutorial/Hand";

    private const float _handSize = 72f;
    private static readonly Vector2 DialogSize = new(760f, 156f);

    /// <summary>Below the airport's bar, so the guard over the field leaves the bar's buttons free.</summary>
    public const int FieldSortOrder = -1;

    /// <summary>Builds the layer as its own canvas, and the guard over the field on one under the bar.</summary>
    public static TutorialInterfaceParts Build(Runtime runtime)
    {
        var canvas = UiBuilder.CreateCanvas(runtime, "Tutorial", SortOrder);
        var field = UiBuilder.CreateCanvas(runtime, "Tutorial field guard", FieldSortOrder);
        return Build(canvas.GameObject, field.GameObject);
    }

    /// <summary>Builds the layer's pieces under an interface object stretched over the window, the field guard beneath them.</summary>
    public static TutorialInterfaceParts Build(GameObject layer) => Build(layer, layer);

    private static TutorialInterfaceParts Build(GameObject layer, GameObject fieldLayer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var fieldBlock = Blocker(fieldLayer, "Field guard");
        fieldBlock.SetAsFirstSibling();
        var dialog = BuildDialog(layer);
        var block = Blocker(layer, "Block panel");

        // Everything but the area over a part of the airport is held off while the player is asked to tap it.
        var areaPanel = Blocker(layer, "Area panel");
        var area = areaPanel.AddUiChild("Area");
        area.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var areaButton = area.AddComponent<Button>();
        var sceneArea = area.AddComponent<SceneArea>();

        var handObject = layer.AddUiChild("Hand");
        var handRect = handObject.Rect();
        handRect.SizeDelta = new Vector2(_handSize);
        var icon = handObject.AddComponent<Image>();
        icon.Sprite = HandSprite;
        icon.PreserveAspect = true;
        // The hand lies over what it points at and must never take its tap.
        icon.RaycastTarget = false;
        var hand = handObject.AddComponent<Hand>();
        hand.HomeParent = layer.GetComponent<RectTransform>();
        handObject.SetActive(false);
        return new TutorialInterfaceParts(layer, dialog, block, hand)
        {
            FieldBlock = fieldBlock,
            AreaPanel = areaPanel,
            AreaButton = areaButton,
            Area = sceneArea,
        };
    }

    /// <summary>A see-through panel over the whole window that takes every tap, hidden until a step shows it.</summary>
    private static GameObject Blocker(GameObject parent, string name)
    {
        var panel = parent.AddUiChild(name);
        panel.Rect().Stretch();
        panel.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        panel.SetActive(false);
        return panel;
    }

    private static BigDialog BuildDialog(GameObject layer)
    {
        var root = layer.AddUiChild("Big dialog");
        root.Rect().Stretch();
        // Hidden before its parts are added: they wake when it is first shown, wired by then.
        root.SetActive(false);
        var group = root.AddComponent<CanvasGroup>();
        // The whole layer is the next button: a tap anywhere moves the texts on and reaches nothing beneath.
        root.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var next = root.AddComponent<Button>();

        var panel = root.AddStyledPanel("Panel", PanelStyles.WindowPanel);
        panel.Place(UiAnchor.Bottom, new Vector2(0f, -Spacing.Xl), DialogSize);
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var text = panel.GameObject.AddText("Text", string.Empty, TypeScale.Title, TextAlignment.TopLeft);
        text.Wrap = true;
        text.RaycastTarget = false;
        text.RectTransform.SetInsets(Spacing.Xl, Spacing.Xl, Spacing.Xl, Spacing.Xl + TypeScale.Body);
        var caption = panel.GameObject.AddLocalizedText("Next", "tutorial.next", TypeScale.Body, TextAlignment.Right, Palette.Accent);
        var captionLabel = caption.GetComponent<Label>()!;
        captionLabel.RaycastTarget = false;
        captionLabel.RectTransform.Place(UiAnchor.BottomRight, new Vector2(-Spacing.Xl, -Spacing.M), new Vector2(240f, 28f));

        var textDialog = root.AddComponent<TextDialog>();
        textDialog.TextDisplay = text;
        var animation = root.AddComponent<BigDialogAnimation>();
        animation.Root = root;
        animation.DialogPanel = panel;
        animation.CanvasGroup = group;
        var dialog = root.AddComponent<BigDialog>();
        dialog.TextDialog = textDialog;
        dialog.Animation = animation;
        dialog.NextButton = next;
        return dialog;
    }
}
