namespace Mirt.GooglePlay;

/// <summary>What a commit writes beside the bytes of a saved game.</summary>
public readonly record struct SavedGameUpdate(TimeSpan PlayedTime, string Description);
