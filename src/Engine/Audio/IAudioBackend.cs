namespace Engine.Audio;

/// <summary>
/// What actually makes sound. Voices are numbered by the backend: a voice plays one clip once or in a loop until it
/// ends or is stopped. Volumes are 0..1 and already include the master volume and muting.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a clip and returns its voice (never 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>
    /// Holds every voice where it is while the application is in the background, and lets them go on from there
    /// when it returns. A paused voice still counts as playing.
    /// </summary>
    void SetPaused(bool paused)
    {
    }
}
