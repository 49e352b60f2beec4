namespace Game.Data.Loading;

/// <summary>A configuration record together with the resource it was read from, so that problems can name the file.</summary>
internal sealed record Loaded<T>(string Resource, T Config);
