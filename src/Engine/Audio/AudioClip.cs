namespace Engine.Audio;

/// <summary>A sound by its path relative to assets/Audio ("Music/Terminal.ogg"); the backend loads it when it first plays.</summary>
public sealed class AudioClip
{
    public AudioClip(string path, float length = 0f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        if (System.IO.Path.IsPathRooted(path) || path.Replace('\\', '/').Split('/').Contains(".."))
            throw new ArgumentException($"'{path}' must be a path inside the audio folder.", nameof(path));
        Path = path.Replace('\\', '/');
        Name = System.IO.Path.GetFileNameWithoutExtension(Path);
        Length = length;
    }

    public string Path { get; }

    public string Name { get; }

    /// <summary>The length in seconds when known, else 0.</summary>
    public float Length { get; }

    public override string ToString() => Path;
}
