/*
 * Checks where the data folder lies by default and how it is made ready for writing. DefaultPath
 * takes a flag and a function that looks up environment variables, so tests choose the rules and
 * values without changing the process's environment. EnsureWritable is then run on real paths,
 * once where it can create the folder and once where it can't.
 */
using Engine.Stores;

namespace Engine.Tests.Stores;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// An unset, empty or relative XDG_DATA_HOME falls back to .local/share under HOME; only the
    /// absolute path in the first row is used as given.
    /// </summary>
    [SkippableTheory]
    [InlineData("/data/xdg", "/home/pat", "/data/xdg/layover")]
    [InlineData(null, "/home/pat", "/home/pat/.local/share/layover")]
    [InlineData("", "/home/pat", "/home/pat/.local/share/layover")]
    [InlineData("relative/xdg", "/home/pat", "/home/pat/.local/share/layover")]
    public void On_linux_the_default_follows_the_xdg_data_home(string? xdgDataHome, string home, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The XDG rules are the Linux default.");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        Assert.Equal(expected, DataFolder.DefaultPath(useLocalApplicationData: false, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Elsewhere_the_default_is_layover_under_local_application_data()
    {
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

        // The lookup answers "/ignored" to every name, so the result would show it if the
        // environment were consulted. The folder is capitalised here, unlike on Linux.
        Assert.Equal(Path.Combine(local, "Layover"), DataFolder.DefaultPath(useLocalApplicationData: true, _ => "/ignored"));
    }

    [Fact]
    public void Ensure_writable_creates_missing_folders_and_leaves_nothing_behind()
    {
        // Neither "a" nor "b" exists yet, so the whole chain has to be created.
        var folder = new DataFolder(Path.Combine(_folder.Path, "a", "b"));

        folder.EnsureWritable();

        Assert.True(Directory.Exists(folder.Path));
        // Whatever is done to test writing must be cleaned up again.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
        Assert.Equal(Path.Combine(folder.Path, "saved.data.mirt"), folder.GetPath("saved.data.mirt"));
    }

    [Fact]
    public void Ensure_writable_fails_with_one_clear_error_naming_the_folder()
    {
        // A file in place of the parent folder makes creation fail whatever rights the test runs
        // with.
        var blocker = _folder.Write("not-a-folder", "a file where the folder should be");
        var folder = new DataFolder(Path.Combine(blocker, "layover"));

        var error = Assert.Throws<IOException>(folder.EnsureWritable);

        Assert.Contains($"'{folder.Path}' cannot be used", error.Message);
        Assert.Contains($"'{blocker}' is a file", error.Message);
        // The message has to name the cause that was found, without also suggesting unrelated
        // ones.
        Assert.DoesNotContain("disk space", error.Message);
        Assert.NotNull(error.InnerException);
    }
}
