namespace Engine.Audio;

/// <summary>
/// The sound of one runtime (<c>Runtime.GetGlobal&lt;AudioSystem&gt;()</c>): the backend (silent unless the host
/// sets another before anything plays), the master volume and muting, applied to every enabled source at once.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1f;
    private bool _muted;
    private bool _paused;

    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            Refresh();
        }
    }

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Refresh();
        }
    }

    /// <summary>Everything that plays holds still while set (the game is in the background) and goes on when cleared.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            Backend.SetPaused(value);
        }
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    private void Refresh()
    {
        foreach (var source in _sources)
            source.ApplyVolume();
    }
}
