namespace Game.Tests.Fixtures;

/// <summary>
/// The hand-written save files of Fixtures/Saves: copied beside the test binaries, or else read from the
/// repository above them.
/// </summary>
internal static class SaveFixtures
{
    private static readonly Lazy<string> _folder = new(FindFolder);

    public static string Read(string name) => File.ReadAllText(Path.Combine(_folder.Value, name));

    private static string FindFolder()
    {
        var copied = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves");
        if (Directory.Exists(copied))
            return copied;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var inRepository = Path.Combine(folder.FullName, "tests", "Game.Tests", "Fixtures", "Saves");
            if (Directory.Exists(inRepository))
                return inRepository;
        }
        throw new DirectoryNotFoundException($"No Fixtures/Saves in or above {AppContext.BaseDirectory}.");
    }
}
