/*
 * Checks that AtomicFile replaces a file as a whole or leaves the old one alone, and that no
 * temporary file stays behind. Each test works in a temporary folder of its own and lists its
 * files afterwards. The last test covers the clean-up of temporary files whose names carry the id
 * of a process that has ended.
 */
using System.Text;
using Engine.Stores;

namespace Engine.Tests.Stores;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writing_replaces_the_whole_file_creates_its_folder_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(_folder.Path, "saves", "saved.data.mirt");
        AtomicFile.WriteAllText(path, "a long first version of the save");

        // The second text is shorter on purpose: writing over the old bytes without cutting the
        // file would leave the tail of the first version.
        AtomicFile.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public async Task The_asynchronous_write_gives_the_same_file()
    {
        var path = Path.Combine(_folder.Path, "cloud", "save_data");

        await AtomicFile.WriteAllTextAsync(path, "{\"Ёлка\":1}");

        // The Cyrillic key shows that the text is stored as UTF-8.
        Assert.Equal("{\"Ёлка\":1}", await File.ReadAllTextAsync(path, Encoding.UTF8));
    }

    [Fact]
    public void A_write_that_fails_keeps_the_old_file_and_cleans_up_after_itself()
    {
        var path = Path.Combine(_folder.Path, "prefs.json");
        AtomicFile.WriteAllText(path, "old");
        var blocker = Path.Combine(_folder.Path, "folder-in-the-way");
        Directory.CreateDirectory(blocker);

        // A folder already has the target's name, so the write can't be completed. Which of the
        // two exception types comes out is left open.
        var error = Record.Exception(() => AtomicFile.WriteAllText(blocker, "new"));

        Assert.True(error is IOException or UnauthorizedAccessException, $"Unexpected {error}");
        Assert.Equal("old", File.ReadAllText(path));
        // GetFiles doesn't list folders, so the blocker isn't counted, but a forgotten temporary
        // file would be.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Temporary_files_left_by_processes_that_no_longer_run_are_removed_and_nothing_else()
    {
        // A real process that is run to its end supplies an id that no longer belongs to a running
        // one.
        using var ended = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet", "--version")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        ended.WaitForExit();
        var stale = _folder.Write($".saved.data.mirt.{ended.Id}.{Guid.NewGuid():N}.tmp", "half a save");
        // Carries the id of this test process, which is running, so the file may still be in use
        // and must stay.
        var ours = _folder.Write($".saved.data.mirt.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp", "on its way");
        var foreign = _folder.Write("notes.tmp", "someone else's");
        // The process has ended, but the part after its id is no GUID, so the name doesn't fit the
        // pattern and the file is kept.
        var lookalike = _folder.Write($".saved.data.mirt.{ended.Id}.not-a-guid.tmp", "not ours");

        var removed = AtomicFile.RemoveStaleTemporaryFiles(_folder.Path);

        Assert.Equal(1, removed);
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(ours));
        Assert.True(File.Exists(foreign));
        Assert.True(File.Exists(lookalike));
        // A folder that doesn't exist counts as nothing to remove, not as an error.
        Assert.Equal(0, AtomicFile.RemoveStaleTemporaryFiles(Path.Combine(_folder.Path, "absent")));
    }
}
