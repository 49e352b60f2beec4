using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays clips on the runtime's audio backend: one main voice (<see cref="Play"/>, <see cref="Stop"/>,
/// <see cref="IsPlaying"/>) and any number of one-shots. A muted source goes on playing, silently. Disabling the
/// source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<int> _oneShots = new();
    private AudioSystem? _system;
    private int _voice;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _voice != 0 && _system is { } system && system.Backend.IsPlaying(_voice);

    /// <summary>The volume the backend gets: this source's volume times the master volume, 0 when muted.</summary>
    public float EffectiveVolume => _mute || _system is null || _system.Muted ? 0f : _volume * _system.MasterVolume;

    /// <summary>Starts <see cref="Clip"/> on the main voice from the beginning, replacing what it played.</summary>
    public void Play()
    {
        if (_system is not { } system || Clip is null)
            return;
        StopMain(system);
        _voice = system.Backend.Play(Clip, EffectiveVolume, Pitch, Loop);
    }

    public void Stop()
    {
        if (_system is { } system)
            StopMain(system);
    }

    /// <summary>Plays a clip once on top of whatever plays, at <see cref="Volume"/> times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_system is not { } system)
            return;
        // Forget finished one-shots as new ones start, so the list stays as long as what is audible.
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (!system.Backend.IsPlaying(_oneShots[i]))
                _oneShots.RemoveAt(i);
        }
        var voice = system.Backend.Play(clip, EffectiveVolume * Math.Clamp(volumeScale, 0f, 1f), Pitch, loop: false);
        if (system.Backend.IsPlaying(voice))
            _oneShots.Add(voice);
    }

    internal void ApplyVolume()
    {
        if (_system is { } system && _voice != 0)
            system.Backend.SetVolume(_voice, EffectiveVolume);
    }

    protected internal override void OnEnable()
    {
        _system = Runtime.GetGlobal<AudioSystem>();
        _system.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        if (_system is not { } system)
            return;
        StopMain(system);
        foreach (var voice in _oneShots)
            system.Backend.Stop(voice);
        _oneShots.Clear();
        system.Remove(this);
        _system = null;
    }

    private void StopMain(AudioSystem system)
    {
        if (_voice == 0)
            return;
        system.Backend.Stop(_voice);
        _voice = 0;
    }
}
