/*
 * Builds the "gallery" subcommand and runs the window behind it. Create declares the options and
 * refuses unknown language names while parsing; the action packs the values into GalleryOptions
 * for Run. Run works inside ThrowawayWindowRun, so preferences and log go to a temporary folder
 * that is deleted afterwards. The scene builder hands its browser to Start, which picks the
 * opening page and starts the tour.
 */
using System.CommandLine;
using Engine;
using Engine.Diagnostics;
using Engine.Raylib;
using Engine.Stores;
using Game.Data;
using Game.Gallery;
using Game.Layout;
using Game.Preloading;
using Mirt.LocalizationSpace;

namespace Layover;

/// <summary>
/// "layover gallery": every interface component and window on a page of its own with sample state, in a window of
/// the size asked for; with --tour it writes a screenshot of every page in each language asked for and closes.
/// </summary>
public static class GalleryCommand
{
    public static Command Create()
    {
        // ParseWholeNumber returns null only after adding an error, so the 0 is a filler that
        // never reaches Run: Invoke does not run a command line with errors. "--width 500" ends as
        // "--width must be at least 640, not 500."
        var width = new Option<int>("--width")
        {
            Description = "Window width in pixels.",
            HelpName = "PIXELS",
            DefaultValueFactory = _ => 1280,
            CustomParser = result => LayoverCommand.ParseWholeNumber(result, "--width", minimum: 640) ?? 0,
        };
        var height = new Option<int>("--height")
        {
            Description = "Window height in pixels.",
            HelpName = "PIXELS",
            DefaultValueFactory = _ => 800,
            CustomParser = result => LayoverCommand.ParseWholeNumber(result, "--height", minimum: 400) ?? 0,
        };
        var page = new Option<string?>("--page")
        {
            Description = "Open on the first page whose name contains this text.",
            HelpName = "NAME",
        };
        var language = new Option<string?>("--language")
        {
            Description = "Show the texts in this language (English, Russian, German, Spanish, Portuguese, Indonesian).",
            HelpName = "LANGUAGE",
        };
        var tour = new Option<string?>("--tour")
        {
            Description = "Write a screenshot of every page into this folder, then close.",
            HelpName = "DIR",
        };
        var languages = new Option<string?>("--languages")
        {
            Description = "With --tour: the languages to go through, separated by commas (English unless given).",
            HelpName = "LIST",
        };
        var command = new Command("gallery", "Show every interface component and window with sample state.")
        {
            width, height, page, language, tour, languages,
        };
        // Checked here so that a misspelt name is reported as a command-line mistake with exit
        // code 1, before any folder or window is made. Options left out yield no names and pass.
        command.Validators.Add(result =>
        {
            foreach (var name in Split(result.GetValue(language)).Concat(Split(result.GetValue(languages))))
            {
                if (!TryParseLanguage(name, out _))
                    result.AddError($"'{name}' is not a language of the game: {string.Join(", ", GameLanguages.All)}.");
            }
        });
        // Each name in --languages has passed the validator by now, so Parse does not throw for
        // them.
        command.SetAction(parsed => Run(new GalleryOptions(
            parsed.GetValue(width), parsed.GetValue(height), parsed.GetValue(page), parsed.GetValue(language),
            parsed.GetValue(tour), Split(parsed.GetValue(languages)).Select(Parse).ToArray())));
        return command;
    }

    /// <summary>
    /// Page, Language and Tour are null when not given. TourLanguages is then empty rather than
    /// null, and it is read only when Tour is set.
    /// </summary>
    private sealed record GalleryOptions(int Width, int Height, string? Page, string? Language, string? Tour,
        IReadOnlyList<SystemLanguage> TourLanguages);

    private static int Run(GalleryOptions options)
    {
        return ThrowawayWindowRun.Run("gallery", dataFolder =>
        {
            // Opened before the host and so disposed after it, which keeps the sinks usable while
            // the host closes. Both are closed before ThrowawayWindowRun deletes the folder that
            // holds the log.
            using var log = DevelopmentLog.Open(dataFolder, toConsole: false);
            var content = GameContent.Load(ResourceStore.OfAssets(RuntimeOptions.DefaultAssetsFolder));
            var sample = SampleGames.Developed();
            // Made before the host, so a folder that cannot be created stops the run before a tour
            // begins. An existing folder is kept.
            if (options.Tour is { } folder)
                Directory.CreateDirectory(folder);
            var scene = new GallerySceneBuilder(content.Configuration, sample, browser => Start(browser, options));
            using var host = new RaylibHost(new RaylibHostOptions
            {
                Title = "Layover gallery",
                Width = options.Width,
                Height = options.Height,
                DataFolder = dataFolder.Path,
                Scenes = [scene],
                LogSinks = log.Sinks,
                RequiredSprites = Launcher.RequiredSprites(content),
            });
            // Set before the scene is loaded, so that the texts start out in this language. The
            // preference lives in the throwaway folder and leaves the player's own choice alone.
            if (options.Language is { } language)
                host.Runtime.Prefs.SetInt("Language", (int)Parse(language));
            host.Runtime.Scenes.LoadSceneAsync(0);
            host.Run();
            return (int)ExitCode.Success;
        });
    }

    private static void Start(GalleryBrowser browser, GalleryOptions options)
    {
        if (options.Page is { } name)
        {
            // The first match in page order wins, ignoring case; with no match Show is not called
            // and the browser stays on its opening page.
            for (var i = 0; i < browser.Pages.Count; i++)
            {
                if (browser.Pages[i].Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                {
                    browser.Show(i);
                    break;
                }
            }
        }
        if (options.Tour is { } folder)
        {
            // A tour without --languages goes through English alone. The last argument carries the
            // window size as text, "1280x800" with the defaults.
            var languages = options.TourLanguages.Count > 0 ? options.TourLanguages : [SystemLanguage.English];
            browser.StartTour(folder, languages, $"{options.Width}x{options.Height}");
        }
    }


    /// <summary>
    /// Null gives no names, and blanks between commas are dropped: "English, ,German," gives
    /// "English" and "German".
    /// </summary>
    private static IEnumerable<string> Split(string? list) =>
        (list ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static SystemLanguage Parse(string name) =>
        TryParseLanguage(name, out var language) ? language : throw new ArgumentException($"'{name}' is not a language.");

    /// <summary>
    /// Enum.TryParse also accepts numbers and languages the game has no texts for, so membership in
    /// GameLanguages.All decides. The out value may be set even when the result is false; use it
    /// only after true.
    /// </summary>
    private static bool TryParseLanguage(string name, out SystemLanguage language) =>
        Enum.TryParse(name, ignoreCase: true, out language) && GameLanguages.All.Contains(language);
}
