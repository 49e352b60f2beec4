/*
 * Runs BoundedFile against ordinary files, missing paths, folders, links, a pipe and an endless
 * device. A missing file is reported by value, as null or -1, while anything unsuitable or too
 * large raises InvalidDataException.
 */
using System.Diagnostics;
using Engine.Stores;

namespace Engine.Tests.Stores;

/// <summary>Reading files anyone could have put in the data folder: only regular files of a bounded size are read.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_regular_file_is_read_whole_and_a_missing_one_is_null()
    {
        var path = _folder.Write("save", "eleven char");

        // The limit is inclusive: 11 bytes pass with a maximum of 11.
        Assert.Equal("eleven char"u8.ToArray(), BoundedFile.ReadAllBytes(path, maxBytes: 11));
        Assert.Null(BoundedFile.ReadAllBytes(Path.Combine(_folder.Path, "none"), 11));
        Assert.Null(BoundedFile.ReadAllBytes(Path.Combine(_folder.Path, "no folder", "none"), 11));
        // A link whose target doesn't exist counts as a missing file.
        File.CreateSymbolicLink(Path.Combine(_folder.Path, "dangling"), Path.Combine(_folder.Path, "gone"));
        Assert.Null(BoundedFile.ReadAllBytes(Path.Combine(_folder.Path, "dangling"), 11));
    }

    [Fact]
    public void A_file_one_byte_over_the_limit_or_a_folder_is_refused()
    {
        var path = _folder.Write("save", "twelve chars");

        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(path, maxBytes: 11));
        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(_folder.Path, maxBytes: 11));
    }

    [Fact]
    public void Reading_into_a_kept_buffer_grows_it_only_when_needed()
    {
        var path = _folder.Write("save", new string('x', 5000));
        // The buffer is larger than the 5000-byte file, so the same array must come back even
        // though the limit passed is far higher than its length.
        var buffer = new byte[10_000];
        var kept = buffer;

        Assert.Equal(5000, BoundedFile.Read(path, 1 << 20, ref buffer));
        Assert.Same(kept, buffer);
        // Read returns a byte count, so -1 keeps a missing file apart from one with no content.
        Assert.Equal(-1, BoundedFile.Read(path + ".none", 1 << 20, ref buffer));
    }

    [SkippableFact]
    public async Task A_pipe_is_refused_at_once_without_waiting_for_a_writer()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Pipes as Linux makes them.");
        var pipe = Path.Combine(_folder.Path, "pipe");
        using (var mkfifo = Process.Start("mkfifo", [pipe]))
            await mkfifo.WaitForExitAsync();

        // Opening a pipe to read normally blocks until someone opens it to write. The read runs as
        // a task so that a blocked one ends in a timeout, which fails the assertion instead of
        // hanging the test run.
        var read = Task.Run(() => BoundedFile.ReadAllBytes(pipe, 1024));

        await Assert.ThrowsAsync<InvalidDataException>(() => read.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [SkippableFact]
    public void A_device_that_never_ends_is_refused_past_the_limit()
    {
        Skip.IfNot(File.Exists("/dev/zero"), "No /dev/zero here.");
        var link = Path.Combine(_folder.Path, "zero");
        // The device reports no useful length and never reaches an end, so the limit has to hold
        // while bytes are being read. The link also shows that an innocent-looking path doesn't
        // get round it.
        File.CreateSymbolicLink(link, "/dev/zero");

        Assert.Throws<InvalidDataException>(() => BoundedFile.ReadAllBytes(link, 1 << 20));
    }
}
