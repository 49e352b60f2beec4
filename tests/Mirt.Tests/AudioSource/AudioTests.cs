/*
 * Checks the music and sound switches, what each lets through to the audio backend, and how
 * playback behaves when the runtime is suspended. The constructor puts a RecordingBackend into the
 * host's AudioSystem, so the tests read what was started and what still plays instead of listening
 * to a device. Audio.Instance is reached through a static property, and the switches are stored in
 * the preferences under "Music" and "Sound". Tests that need saved switches must write them before
 * they first touch Audio.Instance.
 */
using Engine.Audio;
using Engine.Hosting;
using Engine.Scenes;
using Mirt.AudioSource;

namespace Mirt.Tests.AudioSource;

/// <summary>
/// Classes in the same xunit collection do not run in parallel, which keeps tests that go through
/// the static Audio.Instance from overlapping.
/// </summary>
[Collection("Runtime")]
public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingBackend _backend = new();

    public AudioTests()
    {
        // The backend is replaced before any test asks for Audio.Instance, so each clip started in
        // a test is recorded.
        _host.Runtime.GetGlobal<AudioSystem>().Backend = _backend;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Counts voices and not just whether one exists, so that a track started twice over itself
    /// shows up as 2.
    /// </summary>
    private int MusicVoices => _backend.Playing.Values.Count(p => p.Clip == Audio.DefaultMusic);

    [Fact]
    public void A_first_start_writes_both_switches_as_on_and_plays_both()
    {
        var audio = Audio.Instance!;

        Assert.True(audio.IsPlayMusic);
        Assert.True(audio.IsPlaySound);
        Assert.Equal(1, _host.Runtime.Prefs.GetInt("Music", -1));
        Assert.Equal(1, _host.Runtime.Prefs.GetInt("Sound", -1));
    }

    /// <summary>
    /// The row with 7 shows that any value other than 0 tried here counts as on, not just the 1
    /// that a first start writes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 7, false, true)]
    public void Saved_switches_are_read_as_off_exactly_when_zero(int music, int sound, bool musicOn, bool soundOn)
    {
        _host.Runtime.Prefs.SetInt("Music", music);
        _host.Runtime.Prefs.SetInt("Sound", sound);

        var audio = Audio.Instance!;
        audio.PlayMusic();
        audio.PlayTap();

        Assert.Equal(musicOn, audio.IsPlayMusic);
        Assert.Equal(soundOn, audio.IsPlaySound);
        Assert.Equal(musicOn, audio.IsPlayingMusic);
        Assert.Equal(soundOn, _backend.Started.Contains("Sounds/Tap.wav"));
    }

    [Fact]
    public void Switching_music_off_stops_the_track_at_once_and_on_again_starts_it()
    {
        var audio = Audio.Instance!;
        new GameObject("music").AddComponent<MusicLauncher>();
        Assert.True(audio.IsPlayingMusic);

        audio.ChangeStatusMusic();
        Assert.False(audio.IsPlayingMusic);
        // The flag alone could change while the voice went on, so the backend is checked as well.
        Assert.Equal(0, MusicVoices);
        Assert.Equal(0, _host.Runtime.Prefs.GetInt("Music", -1));

        audio.ChangeStatusMusic();
        Assert.True(audio.IsPlayingMusic);
        Assert.Equal(1, MusicVoices);
        Assert.Equal(1, _host.Runtime.Prefs.GetInt("Music", -1));
    }

    [Fact]
    public void A_second_launcher_leaves_the_playing_track_alone()
    {
        new GameObject("start-up music").AddComponent<MusicLauncher>();
        new GameObject("airport music").AddComponent<MusicLauncher>();

        // Started keeps its entries after a stop, so a count of 1 also rules out a second launcher
        // that stops the track and starts it again.
        Assert.Equal(1, _backend.Started.Count(path => path == Audio.DefaultMusic.Path));
        Assert.True(_backend.Playing.Values.Single().Loop);
    }

    [Fact]
    public void Switching_sound_off_silences_later_effects_but_not_the_music()
    {
        var audio = Audio.Instance!;
        audio.PlayMusic();

        audio.ChangeStatusSound();
        audio.PlaySound(SoundType.Purchase);
        audio.PlaySound(new AudioClip("Sounds/Error.wav"));
        audio.PlayTap();

        // Three effects were asked for by kind, by clip and by tap; the music started beforehand
        // is still the sole entry.
        Assert.Equal([Audio.DefaultMusic.Path], _backend.Started);
        Assert.True(audio.IsPlayingMusic);
        Assert.Equal(0, _host.Runtime.Prefs.GetInt("Sound", -1));
    }

    [Fact]
    public void An_effect_plays_the_first_clip_of_its_kind_and_a_kind_without_one_plays_nothing()
    {
        var audio = Audio.Instance!;
        // Purchase has two clips, of which the first in the list must win. Error has an entry
        // without a clip and LevelUp has no entry at all; both must pass silently.
        audio.Sounds =
        [
            new DataAudioClipTypeSound { Type = SoundType.Purchase, AudioClip = new AudioClip("Sounds/Purchase.wav") },
            new DataAudioClipTypeSound { Type = SoundType.Purchase, AudioClip = new AudioClip("Sounds/Other.wav") },
            new DataAudioClipTypeSound { Type = SoundType.Error },
        ];

        audio.PlaySound(SoundType.Purchase);
        audio.PlaySound(SoundType.Error);
        audio.PlaySound(SoundType.LevelUp);

        Assert.Equal(["Sounds/Purchase.wav"], _backend.Started);
    }

    [Fact]
    public void Every_kind_of_effect_has_a_shipped_file_and_so_has_the_music()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "Audio");
        var clips = Audio.Instance!.Sounds.Select(s => s.AudioClip!).Append(Audio.DefaultMusic);

        // The lists are compared in order, so Sounds needs exactly one entry for each SoundType,
        // sorted as Enum.GetValues returns them. A new kind added without an entry fails here.
        Assert.Equal(Enum.GetValues<SoundType>(), Audio.Instance.Sounds.Select(s => s.Type));
        Assert.All(clips, clip => Assert.True(File.Exists(Path.Combine(folder, clip.Path)), clip.Path));
    }

    [Fact]
    public void The_background_holds_everything_still_and_the_return_lets_it_go_on()
    {
        var audio = Audio.Instance!;
        audio.PlayMusic();

        _host.Runtime.Suspend();
        Assert.True(_backend.Paused);
        // Suspended music still counts as playing, which lets the return continue the same voice
        // instead of starting another.
        Assert.True(audio.IsPlayingMusic);

        _host.Runtime.Resume();
        Assert.False(_backend.Paused);
        Assert.Equal(1, MusicVoices);
    }

    /// <summary>Keeps what plays until it is stopped, and the order clips were started in.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        private int _last;

        public Dictionary<int, (AudioClip Clip, bool Loop)> Playing { get; } = new();

        public List<string> Started { get; } = new();

        public bool Paused { get; private set; }

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            Started.Add(clip.Path);
            // Voice numbers start at 1 and are not reused, so a late Stop for an old voice cannot
            // end a newer one.
            Playing[++_last] = (clip, loop);
            return _last;
        }

        /// <summary>
        /// Removing a number that is no longer present does nothing, so stopping a voice twice is
        /// harmless.
        /// </summary>
        public void Stop(int voice) => Playing.Remove(voice);

        public void SetVolume(int voice, float volume)
        {
        }

        public bool IsPlaying(int voice) => Playing.ContainsKey(voice);

        /// <summary>
        /// Playing is left as it is, so a paused voice still answers true to IsPlaying.
        /// </summary>
        public void SetPaused(bool paused) => Paused = paused;
    }
}
