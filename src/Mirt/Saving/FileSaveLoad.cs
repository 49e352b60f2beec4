using Engine.Stores;

namespace Mirt.Saving;

/// <summary>
/// Whole-text access to the files of one folder. Every write goes to a temporary file that is renamed over
/// the old one, so a crash leaves either the old text or the new, never a mix.
/// </summary>
public sealed class FileSaveLoad
{
    private readonly string _folder;

    public FileSaveLoad(string folder)
    {
        _folder = folder;
    }

    /// <summary>The whole text of the file, or null when it does not exist.</summary>
    public string? Load(string fileName)
    {
        try
        {
            return File.ReadAllText(GetPath(fileName));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The whole text of the file, or null when it does not exist.</summary>
    public async Task<string?> LoadAsync(string fileName)
    {
        try
        {
            return await File.ReadAllTextAsync(GetPath(fileName));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Replaces the file's text, creating the file and its folder when missing.</summary>
    public void Save(string data, string fileName) => AtomicFile.WriteAllText(GetPath(fileName), data);

    /// <summary>Replaces the file's text, creating the file and its folder when missing.</summary>
    public Task SaveAsync(string data, string fileName) => AtomicFile.WriteAllTextAsync(GetPath(fileName), data);

    public string GetPath(string fileName) => _folder + "/" + fileName;
}
