/*
 * Builds the gallery scene as a routine. It loads the sample save into the shared GameInfo, then
 * lays out a page list, a toolbar and an empty stage around one GalleryBrowser, and a frame later
 * shows page 0. The sample has to be loaded before a page is shown, because pages read it through
 * GalleryStage.Game, which throws while no game is loaded. The list and language buttons hold no
 * state of their own: they call back into the browser or the localization.
 */
using System.Collections;
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.LocalizationSpace;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Gallery;

/// <summary>
/// The gallery: every component and window of the interface on a page of its own, over a sample game, with the
/// page list on the left and the languages along the top.
/// </summary>
public sealed class GallerySceneBuilder : ISceneBuilder
{
    private const float _listWidth = 280f;
    private const float _toolbarHeight = 64f;
    /// <summary>
    /// Used twice in the toolbar: as the width of the language row and as the right inset that
    /// keeps the page title clear of it. The row stretches its buttons to fill these 696 units, so
    /// more languages make narrower buttons, not a wider row.
    /// </summary>
    private const float _languagesWidth = 6 * 116f;

    private readonly GameConfiguration _configuration;
    private readonly GameInfoStateData _sample;
    private readonly Action<GalleryBrowser>? _started;

    /// <param name="configuration">The game's balance data.</param>
    /// <param name="sample">The saved game the pages show.</param>
    /// <param name="started">Called with the browser once the scene is built: show a page, start a tour.</param>
    public GallerySceneBuilder(GameConfiguration configuration, GameInfoStateData sample, Action<GalleryBrowser>? started = null)
    {
        _configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
        _sample = sample ?? throw new ArgumentNullException(nameof(sample));
        _started = started;
    }

    public string Name => "Gallery";

    public IEnumerator Build(SceneBuildContext context)
    {
        var game = GameInfo.Instance!;
        game.Configuration = _configuration;
        game.RewardAccrual = RewardAccrual.Instance;
        // Init is handed only the saved state, so the configuration and the reward accrual are put
        // on the game first.
        game.Init(_sample);
        // Read for the getter's effect alone; the value is discarded.
        _ = Localization.Instance;
        WindowActivity.Instance!.IsActive = true;

        var canvas = UiBuilder.CreateCanvas(context.Runtime, "Gallery");
        var root = canvas.GameObject;
        var background = root.AddUiChild("Background").AddComponent<Image>();
        background.Color = Palette.Sunken;
        background.RectTransform.Stretch();

        var browser = root.AddComponent<GalleryBrowser>();
        var stage = root.AddUiChild("Stage");
        stage.Rect().SetInsets(_listWidth, _toolbarHeight, 0f, 0f);
        browser.Stage = stage;

        // The list is made once from the browser's pages as they are now, and its buttons keep
        // plain indices. Replacing Pages afterwards would leave those buttons pointing at the
        // wrong entries.
        BuildPageList(root, browser);
        BuildToolbar(root, browser);
        context.Progress = 1f;
        yield return null;
        // Show throws for any index when there are no pages, so an empty gallery skips it and
        // keeps a blank stage.
        if (browser.Pages.Count > 0)
            browser.Show(0);
        // Runs last, with page 0 already in view, so a callback that shows another page or starts
        // a tour simply replaces it.
        _started?.Invoke(browser);
    }

    private static void BuildPageList(GameObject root, GalleryBrowser browser)
    {
        var panel = root.AddStyledPanel("Pages", PanelStyles.Card);
        panel.Place(UiAnchor.StretchLeft, Vector2.Zero, new Vector2(_listWidth, 0f));
        var (_, content) = panel.GameObject.AddVerticalScrollList("List", Spacing.Xs, new UiPadding(Spacing.S));
        var group = string.Empty;
        for (var i = 0; i < browser.Pages.Count; i++)
        {
            var page = browser.Pages[i];
            // A heading is added whenever the group differs from the previous page's. This relies
            // on pages of one group standing together, as GalleryCatalog.All arranges; a scattered
            // group would get its heading several times.
            if (page.Group != group)
            {
                group = page.Group;
                var heading = content.GameObject.AddText($"Group {group}", group, TypeScale.Caption, TextAlignment.Left, Palette.MutedText);
                heading.GameObject.AddComponent<LayoutElement>().PreferredHeight = 24f;
            }
            // The loop variable is shared by all the click handlers. Without this copy each button
            // would call Show with the final value, Pages.Count, which is out of range.
            var index = i;
            var button = content.GameObject.AddButton($"Page {page.Name}", page.Name, Palette.RaisedSurface, TypeScale.Body,
                Corners.Small, () => browser.Show(index));
            button.ApplyStyle(ButtonStyles.Secondary);
            button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 36f;
        }
    }

    private static void BuildToolbar(GameObject root, GalleryBrowser browser)
    {
        var bar = root.AddUiChild("Toolbar").Rect();
        // Narrowing the bar by the list's width and moving its centre right by half of that puts
        // its left edge at the list. With a root 1280 wide, the bar is 1000 wide, centred at 780,
        // and runs from 280 to 1280.
        bar.Place(UiAnchor.StretchTop, new Vector2(_listWidth / 2f, 0f), new Vector2(-_listWidth, _toolbarHeight));
        var title = bar.GameObject.AddText("Page title", string.Empty, TypeScale.Title, TextAlignment.Left);
        title.RectTransform.SetInsets(Spacing.L, 0f, _languagesWidth + Spacing.L, 0f);
        title.AutoSize = true;
        title.MinFontSize = TypeScale.Body;
        title.MaxFontSize = TypeScale.Title;
        browser.PageTitle = title;

        var languages = bar.GameObject.AddUiChild("Languages").Rect();
        languages.Place(UiAnchor.Right, new Vector2(-Spacing.S, 0f), new Vector2(_languagesWidth, 44f));
        var row = languages.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing.Xs;
        row.ControlChildWidth = true;
        row.ControlChildHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        foreach (var language in GameLanguages.All)
        {
            // Unlike the page loop, foreach gives each handler its own language, so no copy is
            // needed. A click only switches the language; the page in view is not rebuilt from
            // here.
            var button = languages.GameObject.AddButton(language.ToString(), GameLanguages.NativeName(language), Palette.RaisedSurface,
                TypeScale.Caption, Corners.Small, () => Localization.Instance!.SetLanguage(language));
            button.ApplyStyle(ButtonStyles.Secondary);
        }
    }
}
