/*
 * Checks how AudioSource drives an audio backend: starting, replacing and stopping voices,
 * combining volumes, and following its object's active state. The constructor puts a recording
 * backend into the host's AudioSystem, Source builds a speaker, and the tests then compare the
 * backend's table of playing voices with what they asked for. One test swaps in the silent
 * backend, and the last needs only AudioClip's own path check.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Audio;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps the tests that share this
/// name from overlapping.
/// </summary>
[Collection("Runtime")]
public sealed class AudioSourceTests : IDisposable
{
    private static readonly AudioClip Music = new("Music/Terminal.ogg");
    private static readonly AudioClip Tap = new("Sounds/Tap.wav");

    private readonly HeadlessHost _host = new();
    private readonly RecordingBackend _backend = new();

    public AudioSourceTests()
    {
        System.Backend = _backend;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Inside this class the name System means this property, not the .NET namespace.
    /// </summary>
    private AudioSystem System => _host.Runtime.GetGlobal<AudioSystem>();

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>Records what the sources ask of it; voices play until stopped.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        /// <summary>
        /// Incremented before use, so voice numbers start at 1 and are not reused.
        /// </summary>
        private int _last;

        public Dictionary<int, (AudioClip Clip, float Volume, bool Loop)> Playing { get; } = new();

        /// <summary>
        /// Pitch is not recorded, so no test here can check it.
        /// </summary>
        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Playing[++_last] = (clip, volume, loop);
            return _last;
        }

        public void Stop(int voice) => Playing.Remove(voice);

        /// <summary>
        /// Reads the entry before replacing it, so a volume sent to a stopped voice throws
        /// KeyNotFoundException and fails the test.
        /// </summary>
        public void SetVolume(int voice, float volume) => Playing[voice] = Playing[voice] with { Volume = volume };

        public bool IsPlaying(int voice) => Playing.ContainsKey(voice);
    }

    [Fact]
    public void Play_replaces_what_the_source_played_and_stop_ends_it()
    {
        var source = Source(Music, loop: true);
        source.Play();
        source.Play();

        Assert.True(source.IsPlaying);
        // One entry after two plays shows that the second stopped the first voice instead of
        // layering over it.
        Assert.Equal([(Music, 1f, true)], _backend.Playing.Values);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void Master_volume_mute_and_source_volume_all_reach_the_playing_voice()
    {
        var source = Source(Music, loop: true);
        source.Volume = 0.8f;
        source.Play();

        System.MasterVolume = 0.5f;
        // The voice gets the product of the two volumes: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, _backend.Playing.Values.Single().Volume, 5);

        source.Mute = true;
        Assert.Equal(0f, _backend.Playing.Values.Single().Volume);
        // Muting only brings the volume to zero; the voice keeps running and can be heard again
        // later.
        Assert.True(source.IsPlaying);

        source.Mute = false;
        System.Muted = true;
        Assert.Equal(0f, _backend.Playing.Values.Single().Volume);
        System.Muted = false;
        // Volume is capped at 1, so 7 under a master volume of 0.5 reaches the voice as 0.5.
        source.Volume = 7f;
        Assert.Equal(0.5f, _backend.Playing.Values.Single().Volume, 5);
    }

    [Fact]
    public void One_shots_play_over_the_main_voice_and_disabling_the_source_silences_everything()
    {
        var source = Source(Music, loop: true);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Tap, volumeScale: 0.5f);

        // The source volume scales the one-shot too: 0.5 × 0.5 = 0.25. It does not inherit the
        // source's loop.
        Assert.Contains((Tap, 0.25f, false), _backend.Playing.Values);
        Assert.Equal(2, _backend.Playing.Count);

        source.GameObject.SetActive(false);

        Assert.Empty(_backend.Playing);
        Assert.False(source.IsPlaying);
        // Playing on an inactive object starts no voice.
        source.Play();
        Assert.Empty(_backend.Playing);
    }

    [Fact]
    public void A_source_may_start_playing_when_it_is_enabled()
    {
        var holder = new GameObject("music");
        // Deactivated before the component is added, so the clip and the flag are in place by the
        // time it is first enabled.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = Music;
        source.Loop = true;
        source.PlayOnEnable = true;
        Assert.Empty(_backend.Playing);

        holder.SetActive(true);

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_silent_backend_counts_plays_and_keeps_only_loops_playing()
    {
        var silent = new SilentAudioBackend();
        System.Backend = silent;
        var source = Source(Music, loop: true);
        source.Play();
        source.PlayOneShot(Tap);

        // The one-shot counts as a play as well, but IsPlaying below rests on the looping main
        // voice.
        Assert.Equal(2, silent.PlayCount);
        Assert.Same(Tap, silent.LastClip);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("")]
    [InlineData("../secret.wav")]
    [InlineData("/abs/olute.wav")]
    public void A_clip_path_stays_inside_the_audio_folder(string path)
    {
        // ThrowsAny also accepts types derived from ArgumentException. The cases are an empty
        // path, one that climbs out of the folder and a rooted one.
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip(path));
    }
}
