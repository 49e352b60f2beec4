using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;

namespace Game.Gallery;

/// <summary>
/// Shows one gallery page at a time on the stage, and on a tour shows every page in each language asked for and
/// writes a screenshot of each, then ends the game.
/// </summary>
public sealed class GalleryBrowser : Component
{
    // Long enough for a window's opening animation and a first layout of everything on the page.
    private const float _settleSeconds = 0.6f;

    private GameObject? _page;

    /// <summary>The stage's area; each page is built in a fresh object under it.</summary>
    public GameObject? Stage { get; set; }

    /// <summary>Shows the name of the page in view.</summary>
    public Label? PageTitle { get; set; }

    public IReadOnlyList<GalleryPage> Pages { get; set; } = GalleryCatalog.All;

    public int Current { get; private set; } = -1;

    /// <summary>Raised after a page was built.</summary>
    public event Action<GalleryPage>? Shown;

    public void Show(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Pages.Count);
        var stage = Stage ?? throw new InvalidOperationException("The gallery has no stage.");
        _page?.Destroy();
        _page = stage.AddUiChild("Page");
        _page.Rect().Stretch();
        Current = index;
        var page = Pages[index];
        if (PageTitle is not null)
            PageTitle.Text = $"{page.Group} / {page.Name}";
        page.Build(new GalleryStage(_page));
        Shown?.Invoke(page);
    }

    /// <summary>Shows every page in each language and asks for a screenshot of each under <paramref name="folder"/>.</summary>
    public void StartTour(string folder, IReadOnlyList<SystemLanguage> languages, string sizeName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        StartRoutine(Tour(folder, languages, sizeName));
    }

    private IEnumerator Tour(string folder, IReadOnlyList<SystemLanguage> languages, string sizeName)
    {
        var screenshots = Runtime.GetGlobal<ScreenshotRequests>();
        foreach (var language in languages)
        {
            Localization.Instance!.SetLanguage(language);
            for (var i = 0; i < Pages.Count; i++)
            {
                Show(i);
                yield return new WaitForSecondsRealtime(_settleSeconds);
                screenshots.Request(Path.Combine(folder, $"{Pages[i].FileName}-{language}-{sizeName}.png".ToLowerInvariant()));
                // The host writes it after drawing the next frame.
                yield return null;
                yield return null;
            }
        }
        Runtime.Application.RequestQuit();
    }
}
