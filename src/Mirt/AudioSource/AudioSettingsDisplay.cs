using Engine.Scenes;
using Engine.Ui;

namespace Mirt.AudioSource;

/// <summary>The settings' sound and music buttons: each flips its setting and says the new value.</summary>
public sealed class AudioSettingsDisplay : Component
{
    private Audio? _audio;

    public event Action<bool>? OnChangeActivitySound;

    public event Action<bool>? OnChangeActivityMusic;

    /// <summary>Set before the component is created.</summary>
    public Button? SwitchSoundButton { get; set; }

    /// <summary>Set before the component is created.</summary>
    public Button? SwitchMusicButton { get; set; }

    protected override void Awake()
    {
        _audio = Audio.Instance;
        if (SwitchSoundButton is not null)
            SwitchSoundButton.Clicked += SwitchSound;
        if (SwitchMusicButton is not null)
            SwitchMusicButton.Clicked += SwitchMusic;
    }

    protected override void Start()
    {
        if (_audio is null)
            return;
        OnChangeActivitySound?.Invoke(_audio.IsPlaySound);
        OnChangeActivityMusic?.Invoke(_audio.IsPlayMusic);
    }

    private void SwitchSound()
    {
        if (_audio is null)
            return;
        _audio.ChangeStatusSound();
        OnChangeActivitySound?.Invoke(_audio.IsPlaySound);
    }

    private void SwitchMusic()
    {
        if (_audio is null)
            return;
        _audio.ChangeStatusMusic();
        OnChangeActivityMusic?.Invoke(_audio.IsPlayMusic);
    }
}
