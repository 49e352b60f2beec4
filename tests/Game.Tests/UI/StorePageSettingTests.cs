/*
 * Checks how the store page address is loaded from the shipped assets folder and an optional
 * settings.json in a data folder. Without that file the shipped address is returned; with it,
 * Store.PageUrl either replaces the address or is refused with InvalidDataException.
 */
using Engine;
using Game.UI.Windows;

namespace Game.Tests.UI;

public sealed class StorePageSettingTests : IDisposable
{
    /// <summary>
    /// A new directory for each test case, so a settings.json written by one case cannot change
    /// what another loads.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("layover-store-data").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void The_shipped_store_page_is_a_web_address()
    {
        var url = StorePageSetting.Load(RuntimeOptions.DefaultAssetsFolder, _data);

        Assert.StartsWith("https://", url);
    }

    /// <summary>
    /// The first two values are texts without a web scheme; the third is a JSON number, whose
    /// message must also state the expected type.
    /// </summary>
    [Theory]
    [InlineData("""{ "Store": { "PageUrl": "file:///etc/passwd" } }""", "Store.PageUrl")]
    [InlineData("""{ "Store": { "PageUrl": "calc.exe" } }""", "Store.PageUrl")]
    [InlineData("""{ "Store": { "PageUrl": 5 } }""", "Store.PageUrl: must be a text")]
    public void An_address_that_is_not_a_web_page_is_refused_naming_the_file(string settings, string key)
    {
        File.WriteAllText(Path.Combine(_data, "settings.json"), settings);

        var error = Assert.Throws<InvalidDataException>(() => StorePageSetting.Load(RuntimeOptions.DefaultAssetsFolder, _data));

        Assert.StartsWith(Path.Combine(_data, "settings.json"), error.Message);
        Assert.Contains(key, error.Message);
    }

    [Fact]
    public void An_override_replaces_the_shipped_address()
    {
        File.WriteAllText(Path.Combine(_data, "settings.json"), """{ "Store": { "PageUrl": "https://example.org/layover" } }""");

        Assert.Equal("https://example.org/layover", StorePageSetting.Load(RuntimeOptions.DefaultAssetsFolder, _data));
    }
}
