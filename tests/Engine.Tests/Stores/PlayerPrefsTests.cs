/*
 * Checks that preferences reach their file on each change and can be read back. There is no
 * separate save call: a test changes values through one PlayerPrefs and builds another on the same
 * path, which can know them only from the file. Further tests cover keys that change kind,
 * deletion and files that can't be understood.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Stores;

namespace Engine.Tests.Stores;

/// <summary>
/// Shares the collection with the other runtime tests because one test here creates a host and
/// expects log lines from PlayerPrefs to reach it.
/// </summary>
[Collection("Runtime")]
public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly string _file;

    public PlayerPrefsTests()
    {
        _file = Path.Combine(_folder.Path, "prefs.json");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_of_each_kind_survive_a_reload()
    {
        var prefs = new PlayerPrefs(_file);
        prefs.SetInt("Language", 30);
        prefs.SetFloat("Volume", 0.25f);
        prefs.SetString("Name", "Gate \"7\" — Ёж");
        prefs.SetInt("Music", 1);
        prefs.SetInt("Music", 0);

        var reloaded = new PlayerPrefs(_file);

        Assert.Equal(30, reloaded.GetInt("Language"));
        Assert.Equal(0.25f, reloaded.GetFloat("Volume"));
        Assert.Equal("Gate \"7\" — Ёж", reloaded.GetString("Name"));
        // The default differs from the stored 0, so a lost value would show up as 1. It also
        // proves that the later of the two writes won.
        Assert.Equal(0, reloaded.GetInt("Music", defaultValue: 1));
        Assert.True(reloaded.HasKey("Music"));
    }

    /// <summary>
    /// NaN and infinity have no form as plain JSON numbers, and the other two values would show
    /// lost digits or a rounding to zero.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.Epsilon)]
    [InlineData(-123456.789f)]
    public void Floats_survive_a_reload_exactly(float value)
    {
        new PlayerPrefs(_file).SetFloat("f", value);

        Assert.Equal(value, new PlayerPrefs(_file).GetFloat("f"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_reading_another_kind_gives_the_default()
    {
        var prefs = new PlayerPrefs(_file);
        prefs.SetString("Sound", "on");
        // Storing the number drops the text held under the same key, so GetString falls back to
        // its default afterwards.
        prefs.SetInt("Sound", 1);

        Assert.Equal(1, prefs.GetInt("Sound"));
        Assert.Equal("off", prefs.GetString("Sound", "off"));
        Assert.Equal(-1f, prefs.GetFloat("Sound", -1f));
        Assert.Equal(7, prefs.GetInt("Missing", 7));
        Assert.False(prefs.HasKey("Missing"));
    }

    [Fact]
    public void Deleting_keys_is_written_too()
    {
        var prefs = new PlayerPrefs(_file);
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.DeleteKey("a");
        // A fresh instance reads from disk, so it shows that the deletion was written and not only
        // made in memory.
        Assert.False(new PlayerPrefs(_file).HasKey("a"));
        Assert.True(new PlayerPrefs(_file).HasKey("b"));

        prefs.DeleteAll();
        Assert.False(new PlayerPrefs(_file).HasKey("b"));
    }

    [Fact]
    public void Writing_leaves_only_the_preferences_file_in_its_folder()
    {
        var prefs = new PlayerPrefs(_file);
        for (var i = 0; i < 5; i++)
            prefs.SetInt("count", i);

        Assert.Equal([_file], Directory.GetFiles(_folder.Path));
    }

    /// <summary>
    /// The rows are text cut off midway, bytes that aren't JSON, a value of the wrong type, a root
    /// that isn't an object, and a null that parses but holds nothing.
    /// </summary>
    [Theory]
    [InlineData("{ \"Ints\": { \"Language\": 10 ")]
    [InlineData("\0\0\0\0")]
    [InlineData("{ \"Ints\": { \"Language\": \"ten\" } }")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    public void A_damaged_file_starts_empty_with_a_warning_and_is_replaced_on_the_next_change(string damaged)
    {
        // The host has to exist before the preferences are opened: they aren't given a logger, yet
        // their warning must arrive in this one's sink.
        using var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Runtime.Logger.AddSink(log);
        File.WriteAllText(_file, damaged);

        var prefs = new PlayerPrefs(_file);
        Assert.False(prefs.HasKey("Language"));
        Assert.Contains(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains(_file));

        // The damaged file isn't an obstacle to writing: the change replaces it, and a new
        // instance reads the value back.
        prefs.SetInt("Language", 15);
        Assert.Equal(15, new PlayerPrefs(_file).GetInt("Language"));
    }
}
