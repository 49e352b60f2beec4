using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.LayoutGroup;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Gallery;

/// <summary>
/// A long list of the schedule's shape — rows of an hour and a few cells — in a scroll view that draws only the rows
/// near its view; for the gallery, and for measuring the interface with a long list open.
/// </summary>
public static class SampleList
{
    public const float RowHeight = 64f;

    /// <summary>Builds the list filling <paramref name="parent"/>.</summary>
    public static VerticalLayoutGroupDisplay Build(GameObject parent, int rows = 24, int cells = 4)
    {
        var (scroll, content) = parent.AddVerticalScrollList("List", Spacing.S);
        var list = new VerticalLayoutGroupDisplay { ScrollRect = scroll };
        for (var i = 0; i < rows; i++)
        {
            var rowObject = content.GameObject.AddUiChild($"Row {i + 1}");
            rowObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
            var main = rowObject.AddUiChild("Main");
            main.Rect().Stretch();
            var layout = main.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = Spacing.S;
            layout.ControlChildWidth = true;
            layout.ControlChildHeight = true;
            layout.ChildForceExpandWidth = true;
            layout.ChildForceExpandHeight = true;
            main.AddText("Hour", $"{i:00}:00", TypeScale.Body);
            for (var c = 1; c < cells; c++)
                main.AddStyledPanel($"Cell {c}", PanelStyles.Chip).GameObject.AddText("Text", $"Runway {c}", TypeScale.Caption);
            var item = rowObject.AddComponent<LayoutItem>();
            item.Main = main;
            list.Add(item);
        }
        content.GameObject.AddComponent(list);
        return list;
    }

    /// <summary>The list in a window of its own on a layer of windows, opened.</summary>
    public static Window OpenInWindow(GameObject layer)
    {
        var parts = WindowBuilder.Build<Window>(layer, "Sample list window", new Vector2(760f, 560f), "gallery.sample.action");
        Build(parts.Content.GameObject);
        parts.Window.Open();
        return parts.Window;
    }
}
