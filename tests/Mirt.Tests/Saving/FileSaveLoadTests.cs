/*
 * Checks FileSaveLoad, which stores whole texts by file name inside one folder. The synchronous
 * and asynchronous methods are tried against the same files and must agree: a missing file or
 * folder loads as null, and a save replaces everything that was there.
 */
using Mirt.Saving;

namespace Mirt.Tests.Saving;

public sealed class FileSaveLoadTests
{
    [Fact]
    public void PathIsFolderSlashFileName()
    {
        Assert.Equal("/data/game/saved.data.mirt", new FileSaveLoad("/data/game").GetPath("saved.data.mirt"));
    }

    [Fact]
    public async Task MissingFileOrFolderLoadsAsNull()
    {
        using var folder = new TempFolder();
        var files = new FileSaveLoad(folder.Path);
        var inMissingFolder = new FileSaveLoad(folder.File("absent"));

        Assert.Null(files.Load("none.txt"));
        Assert.Null(await files.LoadAsync("none.txt"));
        Assert.Null(inMissingFolder.Load("none.txt"));
        Assert.Null(await inMissingFolder.LoadAsync("none.txt"));
    }

    [Fact]
    public async Task SaveReplacesTheWholeTextAndLeavesNoTemporaryFile()
    {
        using var folder = new TempFolder();
        // Nothing in the test creates this folder, so the first Save has to.
        var files = new FileSaveLoad(folder.File("nested"));

        files.Save("a much longer first text", "save.txt");
        // Shorter than the first text on purpose: writing in place without cutting the file would
        // leave the old tail behind.
        files.Save("short", "save.txt");
        Assert.Equal("short", files.Load("save.txt"));

        await files.SaveAsync("written later", "save.txt");
        Assert.Equal("written later", await files.LoadAsync("save.txt"));
        // Listing the folder catches a leftover temporary file under whatever name it has.
        Assert.Equal(["save.txt"], Directory.GetFiles(folder.File("nested")).Select(Path.GetFileName));
    }
}
