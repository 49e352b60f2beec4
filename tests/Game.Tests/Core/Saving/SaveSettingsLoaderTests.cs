/*
 * Checks how the cipher settings are put together from two files named settings.json: the one in
 * the assets folder is required, and one in the data folder may replace single keys. Each test
 * writes the files it needs into two temporary folders and then calls Load. Faulty content must
 * stop loading with a message that names the file and the key at fault.
 */
using Game.Core.Saving;

namespace Game.Tests.Core.Saving;

public sealed class SaveSettingsLoaderTests : IDisposable
{
    /// <summary>
    /// The extra Window section shows that the loader passes over sections that are not its own.
    /// </summary>
    private const string Shipped = """{ "Save": { "Password": "Ab3d", "Salt": "salt-of-16-chars", "Vector": "vector-16-chars!" }, "Window": { "Width": 1280 } }""";

    private readonly TempFolder _assets = new();
    private readonly TempFolder _data = new();

    public void Dispose()
    {
        _assets.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Makes a new loader on each call, so the files must be written first. Assert.Throws takes
    /// this method as its delegate.
    /// </summary>
    private SaveSettings Load() => new SaveSettingsLoader(_assets.Path, _data.Path).Load();

    [Fact]
    public void ReadsTheSaveSectionOfTheAssetsFile()
    {
        File.WriteAllText(_assets.File("settings.json"), Shipped);

        Assert.Equal(new SaveSettings("Ab3d", "salt-of-16-chars", "vector-16-chars!"), Load());
    }

    [Fact]
    public void DataFolderFileOverridesTheKeysItGives()
    {
        File.WriteAllText(_assets.File("settings.json"), Shipped);
        // Only Vector is given here, so Password and Salt must still come from the assets file.
        File.WriteAllText(_data.File("settings.json"), """{ "Save": { "Vector": "my-own-vector-16" } }""");

        Assert.Equal(new SaveSettings("Ab3d", "salt-of-16-chars", "my-own-vector-16"), Load());
    }

    [Fact]
    public void DataFolderFileWithoutSaveSectionChangesNothing()
    {
        File.WriteAllText(_assets.File("settings.json"), Shipped);
        File.WriteAllText(_data.File("settings.json"), """{ "Window": { "Width": 800 } }""");

        Assert.Equal(new SaveSettings("Ab3d", "salt-of-16-chars", "vector-16-chars!"), Load());
    }

    [Fact]
    public void MissingAssetsFileStopsWithItsPath()
    {
        // Both folders are empty, but the message must name the assets file, since the data file
        // may be absent.
        var e = Assert.Throws<FileNotFoundException>(Load);
        Assert.Contains(_assets.File("settings.json"), e.Message);
    }

    /// <summary>
    /// Each row names the file to break, its content and a part of the message. The last vector has
    /// 16 characters, but ÿ is outside ASCII and takes two bytes in UTF-8, so counting characters
    /// would not be enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("assets", "{ \"Save\": ", "not valid JSON")]
    [InlineData("assets", "[]", "must be a JSON object")]
    [InlineData("assets", """{ "Save": "Ab3d" }""", "Save must be a JSON object")]
    [InlineData("assets", """{ "Save": { "Password": "Ab3d", "Salt": "salt-of-16-chars" } }""", "Save.Vector is missing")]
    [InlineData("assets", """{ "Save": { "Password": 1234, "Salt": "salt-of-16-chars", "Vector": "vector-16-chars!" } }""", "Save.Password must be a text")]
    [InlineData("assets", """{ "Save": { "Password": "", "Salt": "salt-of-16-chars", "Vector": "vector-16-chars!" } }""", "Save.Password")]
    [InlineData("assets", """{ "Save": { "Password": "Ab3d", "Salt": "short", "Vector": "vector-16-chars!" } }""", "Save.Salt")]
    [InlineData("data", """{ "Save": { "Vector": "too short" } }""", "Save.Vector")]
    [InlineData("data", """{ "Save": { "Vector": "sixteen chars ÿ!" } }""", "Save.Vector")]
    public void BrokenFileStopsWithItsNameAndKey(string whichFile, string content, string expected)
    {
        // In the "data" rows the assets file holds good settings, so the error can come only from
        // the data file and must name that one.
        File.WriteAllText(_assets.File("settings.json"), whichFile == "assets" ? content : Shipped);
        if (whichFile == "data")
            File.WriteAllText(_data.File("settings.json"), content);
        var brokenPath = whichFile == "assets" ? _assets.File("settings.json") : _data.File("settings.json");

        var e = Assert.Throws<InvalidDataException>(Load);

        Assert.StartsWith(brokenPath, e.Message);
        Assert.Contains(expected, e.Message);
    }
}
