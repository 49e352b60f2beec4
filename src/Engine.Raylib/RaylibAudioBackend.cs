using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device, used only when the device opened. A clip played once is loaded from
/// assets/Audio whole, once, and every voice plays an alias of it, so one clip can sound several times at once. A
/// looping clip (the music) is streamed from its file instead, a little at a time in <see cref="Update"/>, so a
/// long track neither sits in memory decoded nor leaves a gap where it starts again. A clip that is missing or
/// unreadable is logged once and stays silent.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly string _root;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unreadableStreams = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Sound> _voices = new();
    private readonly Dictionary<int, Music> _streams = new();
    private readonly List<int> _finished = new();
    private int _lastVoice;
    private bool _paused;

    public RaylibAudioBackend(string assetsFolder)
    {
        _root = Path.GetFullPath(Path.Combine(assetsFolder, "Audio"));
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ForgetFinished();
        var voice = ++_lastVoice;
        pitch = pitch > 0f ? pitch : 1f;
        if (loop)
        {
            if (StreamOf(clip) is { } stream)
            {
                Rl.SetMusicVolume(stream, volume);
                Rl.SetMusicPitch(stream, pitch);
                Rl.PlayMusicStream(stream);
                if (_paused)
                    Rl.PauseMusicStream(stream);
                _streams.Add(voice, stream);
            }
            return voice;
        }
        // A click while the game is in the background is not heard later.
        if (_paused || SoundOf(clip) is not { } sound)
            return voice;
        var alias = Rl.LoadSoundAlias(sound);
        Rl.SetSoundVolume(alias, volume);
        Rl.SetSoundPitch(alias, pitch);
        Rl.PlaySound(alias);
        _voices.Add(voice, alias);
        return voice;
    }

    public void Stop(int voice)
    {
        if (_streams.Remove(voice, out var stream))
        {
            Rl.StopMusicStream(stream);
            Rl.UnloadMusicStream(stream);
        }
        else if (_voices.Remove(voice, out var alias))
        {
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var stream))
            Rl.SetMusicVolume(stream, volume);
        else if (_voices.TryGetValue(voice, out var alias))
            Rl.SetSoundVolume(alias, volume);
    }

    public bool IsPlaying(int voice) =>
        _streams.ContainsKey(voice) || (_voices.TryGetValue(voice, out var alias) && (_paused || Rl.IsSoundPlaying(alias)));

    public void SetPaused(bool paused)
    {
        if (_paused == paused)
            return;
        _paused = paused;
        foreach (var stream in _streams.Values)
        {
            if (paused)
                Rl.PauseMusicStream(stream);
            else
                Rl.ResumeMusicStream(stream);
        }
        foreach (var alias in _voices.Values)
        {
            if (paused)
                Rl.PauseSound(alias);
            else
                Rl.ResumeSound(alias);
        }
    }

    /// <summary>Once a frame: tops up the buffers of the streamed voices, which start again where they end.</summary>
    public void Update()
    {
        foreach (var stream in _streams.Values)
            Rl.UpdateMusicStream(stream);
    }

    public void Dispose()
    {
        foreach (var stream in _streams.Values)
        {
            Rl.StopMusicStream(stream);
            Rl.UnloadMusicStream(stream);
        }
        _streams.Clear();
        foreach (var alias in _voices.Values)
        {
            Rl.StopSound(alias);
            Rl.UnloadSoundAlias(alias);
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
        if (_paused)
            return;
        foreach (var (voice, alias) in _voices)
        {
            if (!Rl.IsSoundPlaying(alias))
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

    /// <summary>A stream of its own for each looping voice; a file that failed once is not tried again.</summary>
    private Music? StreamOf(AudioClip clip)
    {
        if (_unreadableStreams.Contains(clip.Path))
            return null;
        var path = Path.Combine(_root, clip.Path);
        if (!File.Exists(path))
        {
            Log.Error($"Sound '{path}' does not exist; the clip stays silent.");
            _unreadableStreams.Add(clip.Path);
            return null;
        }
        var stream = Rl.LoadMusicStream(path);
        if (!Rl.IsMusicValid(stream))
        {
            Log.Error($"Sound '{path}' is not audio that can be read; the clip stays silent.");
            _unreadableStreams.Add(clip.Path);
            return null;
        }
        stream.Looping = true;
        return stream;
    }
}
