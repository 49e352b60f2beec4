/*
 * Checks how Localization picks, stores, loads and announces a language, and how LocalizedValue
 * follows it. The tests use small tables from a temporary LanguageFolder, and a headless host
 * whose Prefs hold the choice under "Language". That choice, or the UI culture when none is
 * stored, has to be set before Localization.Instance is first read, since the language is settled
 * there. Log lines go to _log, which stays the same when a test replaces the host.
 */
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Stores;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;

namespace Mirt.Tests.LocalizationSpace;

[Collection("Runtime")]
public sealed class LocalizationTests : IDisposable
{
    private readonly LanguageFolder _languages = new(new Dictionary<string, IReadOnlyList<(string, string)>>
    {
        // The tables differ on purpose: "Window.Title" has capitals to test key lookup, Spanish
        // repeats "greeting", and Portuguese has no table at all.
        ["English"] = [("greeting", "Hello"), ("Window.Title", "Airport")],
        ["German"] = [("greeting", "Hallo"), ("Window.Title", "Flughafen")],
        ["Russian"] = [("greeting", "Привет"), ("Window.Title", "Аэропорт")],
        ["Spanish"] = [("greeting", "Hola"), ("greeting", "Buenas"), ("Window.Title", "Aeropuerto")],
    });
    private readonly MemoryLogSink _log = new();
    private HeadlessHost _host;

    public LocalizationTests()
    {
        _host = Host();
    }

    public void Dispose()
    {
        // The host goes first because it uses the assets folder that is deleted next.
        _host.Dispose();
        _languages.Dispose();
    }

    /// <summary>
    /// Two hosts given the same data folder, one after the other, act as two starts of the game on
    /// one device.
    /// </summary>
    private HeadlessHost Host(string? dataFolder = null)
    {
        var host = new HeadlessHost(assetsFolder: _languages.AssetsFolder, dataFolder: dataFolder);
        host.Runtime.Logger.AddSink(_log);
        return host;
    }

    /// <summary>
    /// Looked up on each use because _host can be replaced during a test.
    /// </summary>
    private PlayerPrefs Prefs => _host.Runtime.Prefs;

    /// <summary>
    /// The language part of the culture decides, not the region: es-MX gives Spanish and de-AT
    /// German. Belarusian is mapped to Russian, while Ukrainian and French end at English.
    /// </summary>
    [Theory]
    [InlineData("be-BY", SystemLanguage.Russian)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("de-AT", SystemLanguage.German)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("id-ID", SystemLanguage.Indonesian)]
    [InlineData("en-GB", SystemLanguage.English)]
    [InlineData("uk-UA", SystemLanguage.English)]
    [InlineData("fr-FR", SystemLanguage.English)]
    public void The_first_start_takes_the_language_of_the_device(string culture, SystemLanguage expected)
    {
        using (new UiCultureScope(culture))
            Localization.SetDefaultLanguage();

        Assert.Equal((int)expected, Prefs.GetInt("Language"));
    }

    [Fact]
    public void A_first_start_on_a_belarusian_device_stores_and_loads_russian()
    {
        Localization localization;
        using (new UiCultureScope("be-BY"))
            localization = Localization.Instance!;

        Assert.Equal(SystemLanguage.Russian, localization.Language);
        // The plain number pins the stored value: giving Russian another number in SystemLanguage
        // would change the meaning of saved choices, and fails here.
        Assert.Equal(30, Prefs.GetInt("Language"));
        Assert.Equal("Привет", localization.GetValue("greeting"));
    }

    [Fact]
    public void The_stored_choice_wins_over_the_device_language()
    {
        Prefs.SetInt("Language", (int)SystemLanguage.German);

        using (new UiCultureScope("ru-RU"))
            Assert.Equal("Hallo", Localization.Instance!.GetValue("greeting"));
    }

    [Fact]
    public void The_choice_is_kept_for_the_next_start()
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "layover-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The constructor's host is closed before the first start is played. Disposing the
            // next one ends that start, so German can reach the second start only through the data
            // folder; the en-US culture alone would give English.
            _host.Dispose();
            using (Host(dataFolder))
                Localization.Instance!.SetLanguage(SystemLanguage.German);

            _host = Host(dataFolder);
            using (new UiCultureScope("en-US"))
                Assert.Equal(SystemLanguage.German, Localization.Instance!.Language);
        }
        finally
        {
            // The host must be closed before its data folder is deleted. Dispose closes the same
            // host again after the test.
            _host.Dispose();
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Portuguese)]  // a language the test folder has no file for
    [InlineData((SystemLanguage)14)]         // a number the game does not know
    public void A_language_without_a_file_falls_back_to_english_and_stores_english(SystemLanguage language)
    {
        var localization = Localization.Instance!;

        localization.SetLanguage(language);

        Assert.Equal(SystemLanguage.English, localization.Language);
        // English (10) is stored in place of the requested number, so the next start does not ask
        // for the missing file again.
        Assert.Equal(10, Prefs.GetInt("Language"));
        Assert.Equal("Hello", localization.GetValue("greeting"));
    }

    [Fact]
    public void Keys_are_found_in_lower_case_only_and_a_missing_key_shows_itself_and_is_logged()
    {
        var localization = Localization.Instance!;

        // Loading puts keys into lower case but GetValue takes its argument as it is, so
        // "Window.Title" from the file is found only as "window.title".
        Assert.Equal("Airport", localization.GetValue("window.title"));
        Assert.Equal("Window.Title", localization.GetValue("Window.Title"));
        Assert.Equal("no.such.key", localization.GetValue("no.such.key"));

        Assert.Equal(
            ["[Localization] Key Not Found: [Window.Title]", "[Localization] Key Not Found: [no.such.key]"],
            _log.Lines.Select(l => l.Message).Where(m => m.Contains("Key Not Found")));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_key_gives_nothing_and_logs_nothing(string? key)
    {
        var localization = Localization.Instance!;

        // An empty key gives null, unlike an unknown key, which comes back as its own text.
        Assert.Null(localization.GetValue(key));
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("Key Not Found"));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text_and_is_logged()
    {
        var localization = Localization.Instance!;

        localization.SetLanguage(SystemLanguage.Spanish);

        // The Spanish table lists "Hola" before "Buenas", and the later entry is dropped, not
        // written over the first.
        Assert.Equal("Hola", localization.GetValue("greeting"));
        Assert.True(_log.Contains("Duplicate Key: [greeting]"));
    }

    [Fact]
    public void A_change_of_language_is_announced_after_the_new_table_is_loaded()
    {
        var localization = Localization.Instance!;
        var seen = new List<string?>();
        // The handler reads a text while the event is raised, so it would record the previous
        // language if the event came before the load.
        localization.OnChangeLanguage += l => seen.Add(l.GetValue("greeting"));

        localization.SetLanguage(SystemLanguage.German);
        localization.SetLanguage(SystemLanguage.Russian);

        Assert.Equal(["Hallo", "Привет"], seen);
        Assert.Equal((int)SystemLanguage.Russian, Prefs.GetInt("Language"));
    }

    [Fact]
    public void A_localised_value_follows_the_language_and_reports_each_change()
    {
        Prefs.SetInt("Language", (int)SystemLanguage.English);
        var value = new LocalizedValue("greeting");
        var changes = new List<string>();
        value.Changed += () => changes.Add(value.Value);

        Assert.Equal("Hello", value.Value);
        Localization.Instance!.SetLanguage(SystemLanguage.German);

        Assert.Equal("Hallo", value.Value);
        // Only the switch to German counts; reading the first value reports no change.
        Assert.Equal(["Hallo"], changes);
    }

    [Fact]
    public void A_localised_value_nobody_keeps_is_not_held_by_the_language_table()
    {
        Prefs.SetInt("Language", (int)SystemLanguage.English);
        var localization = Localization.Instance!;
        var dropped = MakeValue();

        // The first collection finds the unreachable value, the wait lets finalizers finish, and
        // the second collection frees what they still held. The language change afterwards also
        // runs with the dropped subscriber gone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        localization.SetLanguage(SystemLanguage.German);

        Assert.False(dropped.TryGetTarget(out _));
    }

    [Fact]
    public void After_quitting_a_localised_value_stays_empty()
    {
        _host.Runtime.Quit();

        // Once the runtime has quit, a value gives an empty string instead of the key or an
        // exception.
        Assert.Equal(string.Empty, new LocalizedValue("greeting").Value);
    }

    /// <summary>
    /// Kept out of line so that no local or temporary in the test's own frame still refers to the
    /// value when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<LocalizedValue> MakeValue() => new(new LocalizedValue("greeting"));
}
