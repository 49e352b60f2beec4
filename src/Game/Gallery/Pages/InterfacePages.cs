/*
 * Supplies the gallery pages for styles, texts, tabs, a long list, and the settings, language,
 * block and loading windows. An entry of Pages pairs a group and a title with an action on a
 * GalleryStage, and widgets are built under the stage's root only when that action runs. The style
 * and control pages go through shared helpers: Column makes the scrolling list, Card adds a titled
 * panel and hands back the area below the title, and Row lays such an area out sideways. The
 * window pages bypass these helpers and hand the stage root to a window factory or builder before
 * opening the result.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Windows;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Look;
using Mirt.UI.Tabs;
using Mirt.UI.Windows;
using Mirt.UI.Windows.Block;

namespace Game.Gallery.Pages;

/// <summary>The look and the general components: styles, texts, tabs, the culled list, and the settings windows.</summary>
public sealed class InterfacePages : IGalleryPages
{
    /// <summary>
    /// Settings and Language both go through OpenSettings, which builds the two windows together;
    /// the entries differ only in which one they open.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new("Look", "Buttons", Buttons),
        new("Look", "Panels and texts", PanelsAndTexts),
        new("Controls", "Tabs", Tabs),
        new("Controls", "Long list", LongList),
        new("Windows", "Settings", stage => OpenSettings(stage).Window.Open()),
        new("Windows", "Language", stage => OpenSettings(stage).LanguageWindow.Open()),
        new("Windows", "Block", Block),
        new("Windows", "Loading screen", LoadingScreen),
    ];

    /// <summary>A column of cards on the stage, each titled, to show states side by side.</summary>
    private static GameObject Column(GalleryStage stage)
    {
        // Cards have to be added to the list's scrolling content, so that is the part kept and
        // returned.
        var (_, content) = stage.Root.AddVerticalScrollList("Cards", Spacing.L, new UiPadding(Spacing.Xl));
        return content.GameObject;
    }

    /// <summary>
    /// The height is that of the whole card: at 104, the returned area is left with 104 less 28 at
    /// the top and Spacing.M at the bottom.
    /// </summary>
    private static GameObject Card(GameObject column, string title, float height)
    {
        var card = column.AddStyledPanel(title, PanelStyles.Card);
        card.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        var caption = card.GameObject.AddText("Title", title, TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        // The caption's box reaches down to the card's bottom edge, so it is the TopLeft alignment
        // that keeps the text up in the title strip.
        caption.RectTransform.SetInsets(Spacing.M, Spacing.S, Spacing.M, 0f);
        var area = card.GameObject.AddUiChild("Area").Rect();
        // The top inset of 28 clears the title strip; a larger caption size would need it raised
        // too.
        area.SetInsets(Spacing.M, 28f, Spacing.M, Spacing.M);
        return area.GameObject;
    }

    /// <summary>
    /// The layout group goes on the given area itself and the same object comes back, which lets
    /// calls nest as Row(Card(...)). Whatever is added to the result becomes a cell of the row.
    /// </summary>
    private static GameObject Row(GameObject area, float spacing = Spacing.M)
    {
        var row = area.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        return area;
    }

    private static void Buttons(GalleryStage stage)
    {
        var column = Column(stage);
        // A null icon gives a button with a caption only. Each entry becomes one card holding two
        // buttons, normal and disabled.
        var styles = new (string Name, ButtonStyle Style, string? Icon)[]
        {
            ("Primary", ButtonStyles.Primary, null),
            ("Secondary", ButtonStyles.Secondary, null),
            ("Buy", ButtonStyles.Buy, IconPaths.Money),
            ("Buy with gems", ButtonStyles.BuyWithGems, IconPaths.Gems),
            ("Reward", ButtonStyles.Reward, IconPaths.AdVideo),
        };
        foreach (var (name, style, icon) in styles)
        {
            var area = Row(Card(column, name, 104f));
            foreach (var state in new[] { "normal", "disabled" })
            {
                var button = area.AddStyledButton(state, style, "gallery.sample.action", icon);
                // The state string is both the object's name and the test here, so renaming
                // "normal" in the array alone would disable both buttons.
                button.Interactable = state == "normal";
            }
        }
        // These buttons have no caption key, and the icon's path doubles as the object's name.
        var icons = Row(Card(column, "Icon buttons", 104f), Spacing.S);
        foreach (var icon in new[] { IconPaths.Close, IconPaths.Back, IconPaths.Settings, IconPaths.Missions, IconPaths.Runways, IconPaths.Fleet, IconPaths.Store })
            icons.AddStyledButton(icon, ButtonStyles.Icon, null, icon);
    }

    private static void PanelsAndTexts(GalleryStage stage)
    {
        var column = Column(stage);
        var sizes = Card(column, "Type scale", 200f);
        var lines = sizes.AddComponent<VerticalLayoutGroup>();
        lines.ControlChildWidth = true;
        lines.ControlChildHeight = true;
        lines.ChildForceExpandWidth = true;
        // Each line prints its own size as a whole number, and mixes Latin with Cyrillic so both
        // alphabets can be checked at that size.
        foreach (var (name, size) in new[] { ("Headline", TypeScale.Headline), ("Title", TypeScale.Title), ("Body", TypeScale.Body), ("Caption", TypeScale.Caption) })
            sizes.AddText(name, $"{name} {size:0}: Passengers board at gate 4 / Пассажиры у выхода 4", size, TextAlignment.Left);
        var rich = Card(column, "Rich text, wrapping", 150f);
        // The alpha tags are not closed like the color tags: 00 makes the text after it
        // transparent until FF makes it opaque again.
        rich.AddText("Rich", "Profit <color=#25793F>+12.5K</color> a minute, energy <color=#C63D3D>-3</color>, <alpha=#00>hidden<alpha=#FF> and shown again. " +
                              "A long line wraps inside its box at word boundaries, so that descriptions of rooms and items fit any window.",
            TypeScale.Body, TextAlignment.TopLeft).Wrap = true;
        var panels = Row(Card(column, "Panels", 140f));
        foreach (var (name, style) in new[] { ("Window panel", PanelStyles.WindowPanel), ("Card", PanelStyles.Card), ("Chip", PanelStyles.Chip), ("Top-bar chip", PanelStyles.TopBarChip) })
            panels.AddStyledPanel(name, style).GameObject.AddText("Name", name, TypeScale.Body);
    }

    private static void Tabs(GalleryStage stage)
    {
        var area = Card(Column(stage), "Tabs: one on at a time", 160f);
        var group = new SwitchableTabs();
        var row = Row(area.AddUiChild("Row"), Spacing.Xs);
        // The row takes a strip of exactly one tab's height, and the pages below are inset by that
        // height plus a gap, so the two do not overlap.
        row.Rect().Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, ButtonStyles.TabOn.Height));
        var labels = area.AddUiChild("Pages");
        labels.Rect().SetInsets(0f, ButtonStyles.TabOn.Height + Spacing.S, 0f, 0f);
        foreach (var name in new[] { "Rooms", "Runways", "Fleet" })
        {
            // The caption key is null because the tab names are plain text, added as a separate
            // child on the next line.
            var button = row.AddStyledButton(name, ButtonStyles.TabOff, null);
            button.GameObject.AddText("Caption", name, TypeScale.Body);
            var tab = (SwitchableTabItem)button.GameObject.AddComponent(new SwitchableTabItem { Button = button });
            var look = button;
            // Both handlers are attached before the tab joins the group, so a Changed raised on
            // joining or later already restyles the button and shows or hides the page.
            tab.Changed += isOn => look.ApplyStyle(isOn ? ButtonStyles.TabOn : ButtonStyles.TabOff);
            var page = labels.AddText(name, $"The {name.ToLowerInvariant()} page", TypeScale.Body, TextAlignment.Left);
            var shown = page.GameObject;
            tab.Changed += isOn => shown.SetActive(isOn);
            group.Add(tab);
        }
        // The group is attached only once it holds all three tabs, so it does not start on a
        // partial set.
        area.AddComponent(group);
    }

    // A list of 24 rows of 4 cells, of which only the rows near the view are drawn.
    private static void LongList(GalleryStage stage) =>
        SampleList.Build(Card(Column(stage), "24 rows of 4 cells, drawn near the view only", 560f));

    /// <summary>
    /// Returns both windows built but not opened, leaving that to the caller; the frame rate part
    /// is initialised first, whichever window is wanted.
    /// </summary>
    private static (Mirt.UI.Windows.SettingsWindow.SettingsWindow Window, Mirt.UI.Windows.Language.LanguageWindow LanguageWindow) OpenSettings(GalleryStage stage)
    {
        var (window, languageWindow, frameRate) = SettingsWindowFactory.Build(stage.Root);
        frameRate.Init();
        return (window, languageWindow);
    }

    private static void LoadingScreen(GalleryStage stage)
    {
        var window = Preloading.UI.PreloadWindowFactory.Build(stage.Root, stage.Root, gameSceneIndex: 1);
        // Progress is given by hand as a fraction, 0.6 for 60 percent, and set before Open so the
        // window comes up with it.
        window.ShowProgress(0.6f);
        window.Open();
    }

    private static void Block(GalleryStage stage)
    {
        // The builder supplies the frame and the title from a localization key; the body text goes
        // into its Content before the window opens.
        var parts = WindowBuilder.Build<BlockWindow>(stage.Root, "Block", new Vector2(420f, 200f), "settings.cloud.connecting");
        parts.Content.GameObject.AddLocalizedText("Text", "settings.cloud", TypeScale.Body);
        parts.Window.Open();
    }
}
