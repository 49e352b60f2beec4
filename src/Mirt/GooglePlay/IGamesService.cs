namespace Mirt.GooglePlay;

/// <summary>
/// The platform's games service: sign-in and saved games kept by name. Every operation answers exactly once, with
/// the outcome as its value (a failure is a value too, never a faulted task); awaited on the main thread, the
/// answer is handled there.
/// </summary>
public interface IGamesService
{
    /// <summary>Signs in without asking the player anything.</summary>
    Task<SignInStatus> SignInAsync();

    /// <summary>Signs in because the player asked to, trying again whatever the earlier attempts said.</summary>
    Task<SignInStatus> SignInInteractivelyAsync();

    /// <summary>
    /// Opens the saved game of this name; a name never saved opens as an empty game. When several copies of it
    /// exist, the one with the longest played time is chosen. Null when it cannot be opened (not signed in, the
    /// storage unreachable).
    /// </summary>
    Task<SavedGame?> OpenAsync(string name);

    /// <summary>The bytes of an opened saved game (none for a game never written), or null when they cannot be read.</summary>
    Task<byte[]?> ReadAsync(SavedGame game);

    /// <summary>Replaces the bytes of an opened saved game and its played time and description; false when that fails.</summary>
    Task<bool> CommitAsync(SavedGame game, SavedGameUpdate update, byte[] data);
}
