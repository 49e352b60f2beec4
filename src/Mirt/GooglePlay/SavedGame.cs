namespace Mirt.GooglePlay;

/// <summary>
/// A saved game as the games service opened it.
/// </summary>
/// <param name="Name">The name the game saves under.</param>
/// <param name="Version">
/// Which stored copy the service chose when several exist; meaningful only to the service that opened it.
/// </param>
/// <param name="PlayedTime">The played time written with the copy; the longest one wins a conflict.</param>
/// <param name="Description">The description written with the copy.</param>
public sealed record SavedGame(string Name, string Version, TimeSpan PlayedTime, string Description);
