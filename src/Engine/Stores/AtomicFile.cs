using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Stores;

/// <summary>
/// Writes files so that a crash never leaves half a file: the content goes to a temporary file in the same
/// folder, is flushed to the disk, and is then renamed over the old file in one step. A process killed meanwhile
/// leaves its temporary file behind; <see cref="RemoveStaleTemporaryFiles"/> clears those at the next start.
/// </summary>
public static partial class AtomicFile
{
    public static void WriteAllText(string path, string contents) =>
        WriteAllBytes(path, Encoding.UTF8.GetBytes(contents));

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="contents"/> in one step.</summary>
    /// <param name="path">The file to replace or create.</param>
    /// <param name="contents">Its whole new content.</param>
    /// <param name="flushToDisk">
    /// False skips waiting for the disk before the rename, for a file that only copies one already safe on the disk:
    /// the rename still never leaves half a file for a crash of the game, but a lost power may leave the old file
    /// or an empty one, so the copy must be one the game can do without.
    /// </param>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents, bool flushToDisk = true)
    {
        var (target, temporary) = Prepare(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static async Task WriteAllTextAsync(string path, string contents, CancellationToken cancellation = default)
    {
        var bytes = Encoding.UTF8.GetBytes(contents);
        var (target, temporary) = Prepare(path);
        try
        {
            await using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None,
                             bufferSize: 4096, useAsync: true))
            {
                await stream.WriteAsync(bytes, cancellation).ConfigureAwait(false);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Deletes the temporary files of writes that never finished, left in the folder by processes that no longer
    /// run; only names of this class's own pattern are touched. Returns how many were deleted.
    /// </summary>
    public static int RemoveStaleTemporaryFiles(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (!Directory.Exists(folder))
            return 0;
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, ".*.tmp"))
            {
                var match = TemporaryName().Match(Path.GetFileName(path));
                if (!match.Success || !int.TryParse(match.Groups["pid"].ValueSpan, out var pid) || IsRunning(pid))
                    continue;
                if (TryDelete(path))
                    removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they harm nothing but space.
        }
        return removed;
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId)
            return true;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"^\..+\.(?<pid>[0-9]+)\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryName();

    private static (string Target, string Temporary) Prepare(string path)
    {
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(target)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        return (target, temporary);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
