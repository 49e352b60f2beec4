/*
 * Checks that LocalizedTmp and FormattedLocalizedTmp write the text for their key into the Label
 * on the same GameObject, and write it again when Localization changes language. The constructor
 * stores English before anything reads Localization.Instance, so the device's culture has no say
 * in the first text.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace;
using Mirt.LocalizationSpace.Localized;

namespace Mirt.Tests.LocalizationSpace;

[Collection("Runtime")]
public sealed class LocalizedTextTests : IDisposable
{
    private readonly LanguageFolder _languages = new(new Dictionary<string, IReadOnlyList<(string, string)>>
    {
        // "broken" asks for value 3, while the tests pass only values 0 and 1.
        ["English"] = [("energy", "Energy"), ("energy.need", "{0} of {1} used"), ("broken", "{0} and {3}")],
        ["Russian"] = [("energy", "Энергия"), ("energy.need", "Занято {0} из {1}")],
    });
    private readonly HeadlessHost _host;

    public LocalizedTextTests()
    {
        _host = new HeadlessHost(assetsFolder: _languages.AssetsFolder);
        _host.Runtime.Prefs.SetInt("Language", (int)SystemLanguage.English);
    }

    public void Dispose()
    {
        _host.Dispose();
        _languages.Dispose();
    }

    [Fact]
    public void A_localised_label_is_written_again_in_the_new_language()
    {
        var label = new GameObject("Title").AddComponent<Label>();
        // The key is set before the component is added, because adding it already writes the
        // label.
        label.GameObject.AddComponent(new LocalizedTmp { Key = "energy" });
        Assert.Equal("Energy", label.Text);

        Localization.Instance!.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("Энергия", label.Text);
    }

    [Fact]
    public void A_formatted_label_keeps_its_values_through_a_language_change()
    {
        var label = new GameObject("Energy").AddComponent<Label>();
        var text = new FormattedLocalizedTmp { KeyLocalization = "energy.need" };
        label.GameObject.AddComponent(text);

        text.SetValue("12", "40");
        Assert.Equal("12 of 40 used", label.Text);
        // No new SetValue follows: the component has to remember "12" and "40" and put them into
        // the Russian pattern itself.
        Localization.Instance!.SetLanguage(SystemLanguage.Russian);

        Assert.Equal("Занято 12 из 40", label.Text);
    }

    [Fact]
    public void A_format_text_that_does_not_fit_its_values_is_shown_as_written()
    {
        var label = new GameObject("Broken").AddComponent<Label>();
        var text = new FormattedLocalizedTmp { KeyLocalization = "broken" };
        label.GameObject.AddComponent(text);

        text.SetValue("a", "b");

        // Formatting with too few values would throw in string.Format; the label shows the raw
        // pattern instead.
        Assert.Equal("{0} and {3}", label.Text);
    }

    [Fact]
    public void A_key_changed_without_reset_shows_the_old_text_until_new_values_come()
    {
        var label = new GameObject("Energy").AddComponent<Label>();
        var text = new FormattedLocalizedTmp { KeyLocalization = "energy" };
        label.GameObject.AddComponent(text);

        // With reset off, only the key changes. The label keeps "Energy" until SetValue formats
        // the new pattern, which avoids showing bare placeholders in between.
        text.SetKey("energy.need", reset: false);
        Assert.Equal("Energy", label.Text);
        text.SetValue("1", "2");

        Assert.Equal("1 of 2 used", label.Text);
    }
}
