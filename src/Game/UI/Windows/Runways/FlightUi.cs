using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;
using Mirt.Switches.States;
using Mirt.UI.Look;

namespace Game.UI.Windows.Runways;

/// <summary>Small layout helpers the flight, fleet and mission windows share.</summary>
public static class FlightUi
{
    /// <summary>Lays the object's children out side by side, each as wide as it asks, all as high as the object.</summary>
    public static GameObject Row(this GameObject gameObject, float spacing = Spacing.S, bool expandWidth = false)
    {
        var layout = gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = expandWidth;
        layout.ChildForceExpandHeight = true;
        layout.ChildAlignment = TextAlignment.Left;
        return gameObject;
    }

    /// <summary>Lays the object's children out one under another, each as high as it asks, all as wide as the object.</summary>
    public static GameObject Column(this GameObject gameObject, float spacing = Spacing.S, UiPadding? padding = null)
    {
        var layout = gameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.Padding = padding ?? new UiPadding(0f);
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        return gameObject;
    }

    /// <summary>Asks the layout for a size; 0 leaves that side to the layout, a flexible width takes what is left.</summary>
    public static T Sized<T>(this T component, float width = 0f, float height = 0f, float flexibleWidth = 0f) where T : Component
    {
        var element = component.GetComponent<LayoutElement>() ?? component.GameObject.AddComponent<LayoutElement>();
        if (width > 0f)
            element.PreferredWidth = width;
        if (height > 0f)
            element.PreferredHeight = height;
        if (flexibleWidth > 0f)
            element.FlexibleWidth = flexibleWidth;
        return component;
    }

    /// <summary>A one-line text that shrinks to fit its box instead of running out of it.</summary>
    public static Label Fitting(this Label label, float maxSize)
    {
        label.Wrap = false;
        label.AutoSize = true;
        label.MinFontSize = Math.Min(TypeScale.Caption, maxSize) - 4f;
        label.MaxFontSize = maxSize;
        return label;
    }

    public static Label Label(this LocalizedTmp text) => text.GetComponent<Label>()!;

    public static Label Label(this FormattedLocalizedTmp text) => text.GetComponent<Label>()!;

    /// <summary>A switch on the object that shows <paramref name="on"/> while on and <paramref name="off"/> while off.</summary>
    public static Switch AddShowingSwitch(this GameObject gameObject, GameObject? on, GameObject? off, bool isOn = false)
    {
        var state = gameObject.AddComponent<Switch>();
        var mirror = gameObject.AddComponent<EntitiesActivityState>();
        mirror.Source = state;
        if (on is not null)
            mirror.Entities.Add(new EntityData(on));
        if (off is not null)
            mirror.Entities.Add(new EntityData(off, IsReverse: true));
        state.SetState(isOn);
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
        return state;
    }

    /// <summary>A child scroll view over a grid of equal cells, as many columns as fit, growing downwards.</summary>
    public static RectTransform AddGridScrollList(this GameObject parent, string name, Vector2 cellSize, Vector2 spacing)
    {
        var viewport = parent.AddUiChild(name);
        viewport.Rect().Stretch();
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var scroll = viewport.AddComponent<ScrollRect>();
        var content = viewport.AddUiChild("Content").Rect();
        content.Place(UiAnchor.StretchTop, Vector2.Zero, Vector2.Zero);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Horizontal = false;
        return content;
    }

    /// <summary>
    /// A child button in a style whose captions take the style's text colour also when it is built inside a hidden
    /// window, where the style finds no label to colour.
    /// </summary>
    public static Button AddFlightButton(this GameObject parent, string name, ButtonStyle style, string? captionKey, string? icon = null)
    {
        var button = parent.AddStyledButton(name, style, captionKey, icon);
        foreach (var label in button.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
            label.Color = style.Text;
        return button;
    }

    /// <summary>A child placed at an anchor.</summary>
    public static GameObject Placed(this GameObject parent, string name, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        var child = parent.AddUiChild(name);
        child.Rect().Place(anchor, position, size);
        return child;
    }
}
