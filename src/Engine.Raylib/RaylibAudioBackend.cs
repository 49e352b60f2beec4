using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device, used only when the device opened. Each clip is loaded from assets/Audio
/// once; every voice plays an alias of it, so one clip can sound several times at once. Raylib sounds do not
/// loop themselves: <see cref="Update"/> restarts looping voices that have run out. A clip that is missing or
/// unreadable is logged once and stays silent.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly string _root;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _finished = new();
    private int _lastVoice;

    public RaylibAudioBackend(string assetsFolder)
    {
        _root = Path.GetFullPath(Path.Combine(assetsFolder, "Audio"));
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ForgetFinished();
        var voice = ++_lastVoice;
        if (SoundOf(clip) is not { } sound)
            return voice;
        var alias = Rl.LoadSoundAlias(sound);
        Rl.SetSoundVolume(alias, volume);
        Rl.SetSoundPitch(alias, pitch > 0f ? pitch : 1f);
        Rl.PlaySound(alias);
        _voices.Add(voice, new Voice(alias, loop));
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing))
            return;
        Rl.StopSound(playing.Alias);
        Rl.UnloadSoundAlias(playing.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing))
            Rl.SetSoundVolume(playing.Alias, volume);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var playing) && (playing.Loop || Rl.IsSoundPlaying(playing.Alias));

    /// <summary>Once a frame: starts looping voices again where they ran out.</summary>
    public void Update()
    {
        foreach (var playing in _voices.Values)
        {
            if (playing.Loop && !Rl.IsSoundPlaying(playing.Alias))
                Rl.PlaySound(playing.Alias);
        }
    }

    public void Dispose()
    {
        foreach (var playing in _voices.Values)
        {
            Rl.StopSound(playing.Alias);
            Rl.UnloadSoundAlias(playing.Alias);
        }
        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            if (sound is { } loaded)
                Rl.UnloadSound(loaded);
        }
        _sounds.Clear();
    }

    /// <summary>Frees the aliases of one-shot voices that have finished.</summary>
    private void ForgetFinished()
    {
        foreach (var (voice, playing) in _voices)
        {
            if (!playing.Loop && !Rl.IsSoundPlaying(playing.Alias))
                _finished.Add(voice);
        }
        foreach (var voice in _finished)
            Stop(voice);
        _finished.Clear();
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.Path, out var cached))
            return cached;
        var path = Path.Combine(_root, clip.Path);
        Sound? sound = null;
        if (!File.Exists(path))
            Log.Error($"Sound '{path}' does not exist; the clip stays silent.");
        else
        {
            var loaded = Rl.LoadSound(path);
            if (Rl.IsSoundValid(loaded))
                sound = loaded;
            else
                Log.Error($"Sound '{path}' is not audio that can be read; the clip stays silent.");
        }
        _sounds.Add(clip.Path, sound);
        return sound;
    }

    private readonly record struct Voice(Sound Alias, bool Loop);
}
