using Engine.Audio;
using Mirt.Common;
using EngineAudioSource = Engine.Audio.AudioSource;

namespace Mirt.AudioSource;

/// <summary>
/// The game's music and sound effects, each with the player's on/off switch. It lives across scene switches, so
/// the music does not start again when the airport scene loads, and it holds everything still while the game is in
/// the background.
/// </summary>
public sealed class Audio : Singleton<Audio>
{
    /// <summary>The background tune under assets/Audio.</summary>
    public static readonly AudioClip DefaultMusic = new("Music/Terminal.wav");

    private readonly EngineAudioSource _audioSourceSound;
    private readonly EngineAudioSource _audioSourceMusic;
    private List<DataAudioClipTypeSound> _listDataAudioClipTypeSounds = DefaultSounds();
    private AudioActivitySettings? _audioActivitySettings;

    public Audio()
    {
        // Made here, not in OnAwake, so that the music clip and volumes can be set before the object wakes.
        _audioSourceSound = new EngineAudioSource();
        _audioSourceMusic = new EngineAudioSource { Clip = DefaultMusic, Loop = true, Volume = 0.6f };
    }

    public bool IsPlayMusic { get; private set; }

    public bool IsPlaySound { get; private set; }

    /// <summary>Whether the music player is playing right now.</summary>
    public bool IsPlayingMusic => _audioSourceMusic.IsPlaying;

    /// <summary>The clip of each kind of effect; the first entry of a kind is the one heard.</summary>
    public IReadOnlyList<DataAudioClipTypeSound> Sounds
    {
        get => _listDataAudioClipTypeSounds;
        set => _listDataAudioClipTypeSounds = [.. value ?? throw new ArgumentNullException(nameof(value))];
    }

    /// <summary>Stops the music when it is switched off; otherwise starts it unless it is already playing.</summary>
    public void PlayMusic()
    {
        if (!IsPlayMusic)
        {
            _audioSourceMusic.Stop();
            return;
        }
        if (!_audioSourceMusic.IsPlaying)
            _audioSourceMusic.Play();
    }

    /// <summary>Plays the effect of a kind once, when sound is on; a kind without a clip plays nothing.</summary>
    public void PlaySound(SoundType typeSound)
    {
        if (!IsPlaySound)
            return;
        foreach (var entry in _listDataAudioClipTypeSounds)
        {
            if (entry.Type != typeSound)
                continue;
            if (entry.AudioClip is { } clip)
                _audioSourceSound.PlayOneShot(clip);
            return;
        }
    }

    /// <summary>Plays a clip once, when sound is on.</summary>
    public void PlaySound(AudioClip audioClip)
    {
        ArgumentNullException.ThrowIfNull(audioClip);
        if (IsPlaySound)
            _audioSourceSound.PlayOneShot(audioClip);
    }

    /// <summary>The tap of a button or a toggle: what the interface plays for every click.</summary>
    public void PlayTap() => PlaySound(SoundType.Tap);

    /// <summary>Switches the music over, remembers the choice and stops or starts the track at once.</summary>
    public void ChangeStatusMusic()
    {
        IsPlayMusic = !IsPlayMusic;
        Settings.ChangeStatusMusic(IsPlayMusic);
        PlayMusic();
    }

    /// <summary>Switches the effects over and remembers the choice; the music plays on.</summary>
    public void ChangeStatusSound()
    {
        IsPlaySound = !IsPlaySound;
        Settings.ChangeStatusSound(IsPlaySound);
    }

    protected override void OnAwake()
    {
        GameObject.AddComponent(_audioSourceSound);
        GameObject.AddComponent(_audioSourceMusic);
        _audioActivitySettings = new AudioActivitySettings(Runtime.Prefs);
        IsPlaySound = _audioActivitySettings.GetStatusSound();
        IsPlayMusic = _audioActivitySettings.GetStatusMusic();
    }

    protected override void OnApplicationPause(bool paused) => Runtime.GetGlobal<AudioSystem>().Paused = paused;

    private AudioActivitySettings Settings =>
        _audioActivitySettings ?? throw new InvalidOperationException("The audio has not woken yet.");

    private static List<DataAudioClipTypeSound> DefaultSounds() =>
        Enum.GetValues<SoundType>()
            .Select(type => new DataAudioClipTypeSound { Type = type, AudioClip = new AudioClip($"Sounds/{type}.wav") })
            .ToList();
}
