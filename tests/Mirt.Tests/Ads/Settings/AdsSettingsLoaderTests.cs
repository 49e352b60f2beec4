/*
 * Checks how the ad settings are read from settings.json in an assets folder, overlaid key by key
 * with a file of the same name in a data folder. The tests write one or both files into temporary
 * folders, call AdsSettingsLoader.Load and inspect either the merged settings or the error. A bad
 * value must surface as InvalidDataException naming the file it came from and the full key.
 */
using Engine;
using Mirt.Ads.Settings;

namespace Mirt.Tests.Ads.Settings;

public sealed class AdsSettingsLoaderTests : IDisposable
{
    /// <summary>
    /// xunit creates a new instance of the class for each test, so no test sees files left in these
    /// folders by another.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("layover-ads-assets").FullName;
    private readonly string _data = Directory.CreateTempSubdirectory("layover-ads-data").FullName;

    public void Dispose()
    {
        Directory.Delete(_assets, recursive: true);
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_shipped_settings_give_every_network_its_units_and_simulation()
    {
        // The data folder is still empty here, so the values checked come from the shipped file
        // alone.
        var settings = AdsSettingsLoader.Load(RuntimeOptions.DefaultAssetsFolder, _data);

        Assert.False(settings.IsTestMode);
        Assert.Equal(2, settings.Yandex.RewardedUnits.Count);
        Assert.NotEmpty(settings.Yandex.RewardedTestUnit);
        Assert.NotEmpty(settings.AdMob.BannerTestUnit);
        Assert.NotEmpty(settings.AdMob.Keyword);
        Assert.NotEmpty(settings.Vendor.GameId);
        Assert.All([settings.Yandex, settings.AdMob, settings.Vendor], network => network.Network.Validate());
    }

    [Fact]
    public void A_settings_file_in_the_data_folder_overrides_only_the_keys_it_gives()
    {
        File.Copy(Path.Combine(RuntimeOptions.DefaultAssetsFolder, "settings.json"), Path.Combine(_assets, "settings.json"));
        // Only two keys are given. FillRate sits beside LoadDelaySeconds in the same AdMob object,
        // so replacing that object whole would lose the delay compared below.
        File.WriteAllText(Path.Combine(_data, "settings.json"), """{ "Ads": { "TestMode": true, "AdMob": { "FillRate": 0 } } }""");

        var settings = AdsSettingsLoader.Load(_assets, _data);
        // The folder "none" does not exist, which leaves the shipped values as a baseline without
        // the override written above.
        var shipped = AdsSettingsLoader.Load(RuntimeOptions.DefaultAssetsFolder, Path.Combine(_data, "none"));

        Assert.True(settings.IsTestMode);
        Assert.Equal(0, settings.AdMob.Network.FillRate);
        Assert.Equal(shipped.AdMob.Network.LoadDelaySeconds, settings.AdMob.Network.LoadDelaySeconds);
        Assert.Equal(shipped.AdMob.RewardedUnits, settings.AdMob.RewardedUnits);
    }

    /// <summary>
    /// The assets copy is valid in each row, so the error must point to the data file. The rows
    /// cover a number out of range (a FillRate of 2), an empty list, a blank unit in a list, text
    /// where a number or a boolean belongs, and an array in place of the Ads object.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ads": { "Yandex": { "FillRate": 2 } } }""", "data", "Ads.Yandex.FillRate")]
    [InlineData("""{ "Ads": { "AdMob": { "RewardedUnits": [] } } }""", "data", "Ads.AdMob.RewardedUnits")]
    [InlineData("""{ "Ads": { "Vendor": { "AdSeconds": "long" } } }""", "data", "Ads.Vendor.AdSeconds")]
    [InlineData("""{ "Ads": { "TestMode": "yes" } }""", "data", "Ads.TestMode")]
    [InlineData("""{ "Ads": [] }""", "data", "Ads must be a JSON object")]
    [InlineData("""{ "Ads": { "Yandex": { "RewardedUnits": [""] } } }""", "data", "Ads.Yandex.RewardedUnits")]
    public void A_broken_value_is_named_with_its_file_and_key(string dataSettings, string folder, string key)
    {
        File.Copy(Path.Combine(RuntimeOptions.DefaultAssetsFolder, "settings.json"), Path.Combine(_assets, "settings.json"));
        File.WriteAllText(Path.Combine(_data, "settings.json"), dataSettings);

        var error = Assert.Throws<InvalidDataException>(() => AdsSettingsLoader.Load(_assets, _data));

        Assert.Contains(Path.Combine(folder == "data" ? _data : _assets, "settings.json"), error.Message);
        Assert.Contains(key, error.Message);
    }

    [Fact]
    public void A_missing_value_in_the_assets_file_is_named_there()
    {
        // LoadDelaySeconds is left out and the data folder has no file to supply it, so the assets
        // file is blamed. The other networks are absent too, but the message names the Yandex key.
        File.WriteAllText(Path.Combine(_assets, "settings.json"), """{ "Ads": { "Yandex": { "RewardedUnits": ["a"], "FillRate": 1, "AdSeconds": 5 } } }""");

        var error = Assert.Throws<InvalidDataException>(() => AdsSettingsLoader.Load(_assets, _data));

        Assert.Equal($"{Path.Combine(_assets, "settings.json")}: Ads.Yandex.LoadDelaySeconds: is missing.", error.Message);
    }
}
