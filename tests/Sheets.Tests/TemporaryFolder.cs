/*
 * Creates a uniquely named folder under the system's temporary path, fills it with files on
 * request and deletes it with its contents on Dispose.
 */
namespace Sheets.Tests;

/// <summary>A folder of its own for each test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        // Spelled out in full because the Path property hides the class.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sheets-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Write(string name, string contents)
    {
        var file = System.IO.Path.Combine(Path, name);
        File.WriteAllText(file, contents);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
