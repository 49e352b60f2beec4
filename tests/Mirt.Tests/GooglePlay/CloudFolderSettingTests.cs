/*
 * Checks how the folder for saved games is chosen from two optional `settings.json` files, one in
 * the assets folder and one in the data folder. A `CloudFolder` named in the data folder's file
 * wins, then the one in the assets, and without either the folder is `cloud` inside the data
 * folder. The helpers write these files below a temporary root, and `Resolve` is called after each
 * change because its answer follows the files' current content.
 */
using Engine.Stores;
using Mirt.GooglePlay;
using Mirt.Tests.Saving;

namespace Mirt.Tests.GooglePlay;

public sealed class CloudFolderSettingTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly DataFolder _dataFolder;
    private readonly string _assetsFolder;

    /// <summary>
    /// Both folders exist from the start but hold no settings, so a test that writes nothing covers
    /// the case of missing files.
    /// </summary>
    public CloudFolderSettingTests()
    {
        _assetsFolder = _root.File("assets");
        Directory.CreateDirectory(_assetsFolder);
        _dataFolder = new DataFolder(_root.File("data"));
        Directory.CreateDirectory(_dataFolder.Path);
    }

    public void Dispose() => _root.Dispose();

    private string Resolve() => CloudFolderSetting.Resolve(_assetsFolder, _dataFolder);

    private void Assets(string json) => File.WriteAllText(Path.Combine(_assetsFolder, "settings.json"), json);

    private void Override(string json) => File.WriteAllText(_dataFolder.GetPath("settings.json"), json);

    /// <summary>
    /// A missing file, a missing key, an empty text and a text of spaces all count as no folder
    /// named.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{ "Save": { "Password": "p" } }""")]
    [InlineData("""{ "CloudFolder": "" }""")]
    [InlineData("""{ "CloudFolder": "   " }""")]
    public void Without_a_folder_named_the_saved_games_live_in_the_data_folder(string? assets)
    {
        if (assets is not null)
            Assets(assets);

        Assert.Equal(_dataFolder.GetPath("cloud"), Resolve());
    }

    /// <summary>
    /// Reads the settings beside the test binaries, so naming a folder in the shipped file makes
    /// this fail.
    /// </summary>
    [Fact]
    public void The_shipped_settings_keep_the_saved_games_in_the_data_folder()
    {
        var shipped = CloudFolderSetting.Resolve(Path.Combine(AppContext.BaseDirectory, "assets"), _dataFolder);

        Assert.Equal(_dataFolder.GetPath("cloud"), shipped);
    }

    /// <summary>
    /// Traces three states: the assets name a relative folder, which is joined to the data folder;
    /// the data folder's file then names an absolute path, taken as it is; finally that file lacks
    /// the key, and the assets' folder applies again.
    /// </summary>
    [Fact]
    public void A_relative_folder_is_taken_from_the_data_folder_and_the_data_folder_settings_win()
    {
        var synced = _root.File("Synced");
        Assets("""{ "CloudFolder": "elsewhere/layover" }""");
        Assert.Equal(Path.Combine(_dataFolder.Path, "elsewhere", "layover"), Resolve());

        // Backslashes in a Windows path have to be doubled to be valid inside a JSON string.
        Override($$"""{ "CloudFolder": "{{synced.Replace("\\", "\\\\")}}" }""");
        Assert.Equal(synced, Resolve());

        Override("""{ "Other": 1 }""");
        Assert.Equal(Path.Combine(_dataFolder.Path, "elsewhere", "layover"), Resolve());
    }

    [Theory]
    [InlineData("""{ "CloudFolder": 5 }""", "CloudFolder must be a text")]
    [InlineData("""{ "CloudFolder": "bad\u0000path" }""", "CloudFolder: 'bad")]
    [InlineData("""{ "CloudFolder": """, "not valid JSON")]
    [InlineData("""[ "CloudFolder" ]""", "must be a JSON object")]
    public void A_broken_setting_is_reported_with_its_file_and_key(string json, string message)
    {
        Assets("""{ "CloudFolder": "" }""");
        Override(json);

        var error = Assert.Throws<InvalidDataException>(Resolve);

        Assert.Contains(_dataFolder.GetPath("settings.json"), error.Message);
        Assert.Contains(message, error.Message);
    }
}
