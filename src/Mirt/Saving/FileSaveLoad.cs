using System.Text;
using Engine.Stores;

namespace Mirt.Saving;

/// <summary>
/// Whole-file access to the files of one folder. Every write goes to a temporary file that is renamed over
/// the old one, so a crash leaves either the old text or the new, never a mix. Only regular files of at most
/// <see cref="MaxFileBytes"/> are read, so that nothing put in a save's place can stall or swamp the game.
/// </summary>
public sealed class FileSaveLoad
{
    /// <summary>Far above the largest save a grown airport writes.</summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    private readonly string _folder;

    public FileSaveLoad(string folder)
    {
        _folder = folder;
    }

    /// <summary>The whole text of the file, or null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">The path holds a folder, a special file or too many bytes.</exception>
    public string? Load(string fileName) => LoadBytes(fileName) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>The whole content of the file, or null when it does not exist.</summary>
    /// <exception cref="InvalidDataException">The path holds a folder, a special file or too many bytes.</exception>
    public byte[]? LoadBytes(string fileName) => BoundedFile.ReadAllBytes(GetPath(fileName), MaxFileBytes);

    /// <summary>Reads the file into a buffer kept by the caller; the number of bytes, or -1 when it does not exist.</summary>
    /// <exception cref="InvalidDataException">The path holds a folder, a special file or too many bytes.</exception>
    public int LoadInto(string fileName, ref byte[] buffer) => BoundedFile.Read(GetPath(fileName), MaxFileBytes, ref buffer);

    /// <summary>The whole text of the file, or null when it does not exist.</summary>
    public Task<string?> LoadAsync(string fileName) => Task.Run(() => Load(fileName));

    /// <summary>Replaces the file's text, creating the file and its folder when missing.</summary>
    public void Save(string data, string fileName) => AtomicFile.WriteAllText(GetPath(fileName), data);

    /// <summary>Replaces the file's content, creating the file and its folder when missing.</summary>
    public void Save(ReadOnlySpan<byte> data, string fileName) => AtomicFile.WriteAllBytes(GetPath(fileName), data);

    /// <summary>
    /// Replaces the file's content with a copy of another file that is already on the disk, without waiting for
    /// the disk: a crash of the game still leaves the old content or the new, and a power cut at worst loses the copy.
    /// </summary>
    public void SaveCopy(ReadOnlySpan<byte> data, string fileName) => AtomicFile.WriteAllBytes(GetPath(fileName), data, flushToDisk: false);

    /// <summary>Replaces the file's text, creating the file and its folder when missing.</summary>
    public Task SaveAsync(string data, string fileName) => AtomicFile.WriteAllTextAsync(GetPath(fileName), data);

    public string GetPath(string fileName) => _folder + "/" + fileName;
}
