/*
 * Plays a language change with real clicks, then starts the game again to see that the choice was
 * kept. Start builds a host over a shared data folder, begins a new game and initialises the
 * interface; Click, Find and ShownTexts drive it and read it. The texts are collected before and
 * after the change and compared. The first host is disposed before the second starts, so the
 * folder is what carries the language across.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Tests.Core.Root;
using Game.Tests.Core.Saving;
using Game.UI;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.Windows.Language;
using Mirt.UI.Windows.SettingsWindow;

namespace Game.Tests.UI;

/// <summary>The player changes the language through the settings and the language windows, with the mouse.</summary>
[Collection("Runtime")]
public sealed class LanguageChoiceTests : IDisposable
{
    /// <summary>
    /// One folder for both hosts of a test. It is deleted in Dispose, after the test method has
    /// disposed its hosts.
    /// </summary>
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The game record is new at each start, so a language found after a restart cannot have come
    /// from it. The caller owns the returned host and must dispose it.
    /// </summary>
    private HeadlessHost Start()
    {
        var host = new HeadlessHost(stepSeconds: 0.05f, dataFolder: _data.Path);
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = StateConfiguration.Create();
        gameInfo.Init(new GameInfoStateData());
        foreach (var part in AirportInterface.Build(host.Runtime, new GameObject("Passengers")).Initiation)
            part.Init();
        host.Step();
        return host;
    }

    private static void Click(HeadlessHost host, Component element)
    {
        host.Click(element);
        // Past the window's opening or closing.
        host.StepSeconds(0.5);
    }

    /// <summary>
    /// Closed windows and their contents are searched as well, and exactly one match is required.
    /// </summary>
    private static T Find<T>(HeadlessHost host, Func<T, bool> which) where T : Component =>
        host.Runtime.Scenes.FindObjectsOfType<T>(includeInactive: true).Single(which);

    /// <summary>Every localised label on screen, as shown.</summary>
    private static List<string> ShownTexts(HeadlessHost host) => host.Runtime.Scenes.FindObjectsOfType<LocalizedTmp>()
        .Where(text => text.GameObject.ActiveInHierarchy)
        .Select(text => text.GetComponent<Label>()!.Text)
        .ToList();

    [Fact]
    public void Choosing_russian_rewrites_every_visible_text_at_once_and_is_kept_after_a_restart()
    {
        using (var host = Start())
        {
            // Sets a known language first, so the English texts below do not depend on the default
            // one.
            Localization.Instance!.SetLanguage(SystemLanguage.English);
            Click(host, Find<Button>(host, b => b.GameObject.Name == "Settings button"));
            var settings = Find<SettingsWindow>(host, _ => true);
            Assert.Equal(Mirt.UI.Windows.StateWindow.Open, settings.State);
            var english = ShownTexts(host);
            Assert.Contains("Music", english);

            Click(host, settings.SelectLanguageButton!);
            var russian = Find<LanguageItem>(host, item => item.Language == SystemLanguage.Russian);
            Click(host, russian);
            Assert.Equal(SystemLanguage.Russian, Localization.Instance!.Language);

            Assert.Equal(Mirt.UI.Windows.StateWindow.Close, Find<LanguageWindow>(host, _ => true).State);
            var shown = ShownTexts(host);
            // Both lists are taken with the language window closed, so the same labels should be
            // visible and the counts must agree.
            Assert.Equal(english.Count, shown.Count);
            Assert.Contains("Музыка", shown);
            Assert.Contains("Настройки", shown);
            Assert.DoesNotContain("Music", shown);
        }

        // No language is set after this start, so Russian can only have been read back from the
        // folder.
        using var restarted = Start();
        Assert.Equal(SystemLanguage.Russian, Localization.Instance!.Language);
    }
}
