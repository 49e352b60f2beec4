using Engine.Hosting;
using Engine.Stores;

namespace Mirt.GooglePlay;

/// <summary>
/// The games service of the desktop: saved games are files in one folder (by default <c>cloud/</c> in the data
/// folder; a folder kept in sync between machines makes them follow the player). Each saved game is a file named
/// by the game's name with a <c>.meta</c> file beside it holding its played time and description. A copy left by a
/// sync tool beside the original (the name followed by a space, a dot or a hyphen, such as
/// "save_data (conflict 2)") is a competing version: opening takes the version with the longest played time.
/// Signing in succeeds while the folder can be written. The work runs off the main thread; a headless run waits for it
/// before each frame (<see cref="AwaitedWork"/>).
/// </summary>
public sealed class FolderGamesService : IGamesService
{
    /// <summary>Far above the largest saved game; anything larger, or not a regular file, cannot be read.</summary>
    public const int MaxSavedGameBytes = 8 * 1024 * 1024;

    private const int _maxMetadataBytes = 64 * 1024;

    private volatile bool _isSignedIn;

    public FolderGamesService(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = Path.GetFullPath(folder);
        // Commits cut short by a crash leave their temporary files here.
        AtomicFile.RemoveStaleTemporaryFiles(Folder);
    }

    public string Folder { get; }

    public Task<SignInStatus> SignInAsync() => AwaitedWork.Track(Task.Run(SignIn));

    public Task<SignInStatus> SignInInteractivelyAsync() => AwaitedWork.Track(Task.Run(SignIn));

    public Task<SavedGame?> OpenAsync(string name)
    {
        CheckFileName(name, nameof(name));
        return AwaitedWork.Track(Task.Run(() => Open(name)));
    }

    public Task<byte[]?> ReadAsync(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        CheckFileName(game.Version, nameof(game));
        return AwaitedWork.Track(Task.Run(() => Read(game)));
    }

    public Task<bool> CommitAsync(SavedGame game, SavedGameUpdate update, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(data);
        CheckFileName(game.Name, nameof(game));
        return AwaitedWork.Track(Task.Run(() => Commit(game.Name, update, data)));
    }

    private SignInStatus SignIn()
    {
        _isSignedIn = IsWritable();
        return _isSignedIn ? SignInStatus.Success : SignInStatus.Failed;
    }

    private bool IsWritable()
    {
        var probe = Path.Combine(Folder, $".sign-in-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    private SavedGame? Open(string name)
    {
        if (!_isSignedIn)
            return null;
        try
        {
            SavedGame? chosen = null;
            foreach (var path in Directory.EnumerateFiles(Folder))
            {
                var version = Path.GetFileName(path);
                if (!IsVersionOf(version, name))
                    continue;
                var candidate = ReadVersion(name, version);
                if (chosen is null || Wins(candidate, chosen))
                    chosen = candidate;
            }
            return chosen ?? new SavedGame(name, name, TimeSpan.Zero, "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private SavedGame ReadVersion(string name, string version)
    {
        string? metadata;
        try
        {
            var bytes = BoundedFile.ReadAllBytes(PathOf(version + SavedGameMetadataFile.Suffix), _maxMetadataBytes);
            metadata = bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            metadata = null;
        }
        var (playedTime, description) = SavedGameMetadataFile.Read(metadata);
        return new SavedGame(name, version, playedTime, description);
    }

    // The longest played time wins; between equals the first name in ordinal order, which is the original when it
    // takes part (every copy's name starts with it), so that every opening of the same folder chooses the same.
    private static bool Wins(SavedGame candidate, SavedGame chosen) =>
        candidate.PlayedTime != chosen.PlayedTime
            ? candidate.PlayedTime > chosen.PlayedTime
            : string.CompareOrdinal(candidate.Version, chosen.Version) < 0;

    private static bool IsVersionOf(string fileName, string name)
    {
        if (fileName == name)
            return true;
        if (fileName.Length <= name.Length || !fileName.StartsWith(name, StringComparison.Ordinal))
            return false;
        if (fileName.EndsWith(SavedGameMetadataFile.Suffix, StringComparison.Ordinal))
            return false;
        return fileName[name.Length] is ' ' or '.' or '-';
    }

    private byte[]? Read(SavedGame game)
    {
        if (!_isSignedIn || !Directory.Exists(Folder))
            return null;
        try
        {
            // A game opened but never written holds nothing yet.
            return BoundedFile.ReadAllBytes(PathOf(game.Version), MaxSavedGameBytes) ?? [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private bool Commit(string name, SavedGameUpdate update, byte[] data)
    {
        if (!_isSignedIn)
            return false;
        try
        {
            // The bytes first: should the metadata then fail, the copy is complete, only its played time is old.
            AtomicFile.WriteAllBytes(PathOf(name), data);
            AtomicFile.WriteAllText(PathOf(name + SavedGameMetadataFile.Suffix), SavedGameMetadataFile.Write(update));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(string fileName) => Path.Combine(Folder, fileName);

    // Names come from the game and from opened games; either must stay a plain file inside the folder.
    private static void CheckFileName(string fileName, string parameter)
    {
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"'{fileName}' is not a saved game's file name.", parameter);
    }
}
