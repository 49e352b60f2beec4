namespace Engine.Audio;

/// <summary>
/// The backend of headless runs and of machines without sound: nothing is heard, looping voices count as playing
/// until stopped and single plays end at once. It counts what was played, for tests.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly HashSet<int> _looping = new();
    private int _lastVoice;

    public int PlayCount { get; private set; }

    public AudioClip? LastClip { get; private set; }

    public float LastVolume { get; private set; }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        PlayCount++;
        LastClip = clip;
        LastVolume = volume;
        var voice = ++_lastVoice;
        if (loop)
            _looping.Add(voice);
        return voice;
    }

    public void Stop(int voice) => _looping.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_looping.Contains(voice))
            LastVolume = volume;
    }

    public bool IsPlaying(int voice) => _looping.Contains(voice);
}
