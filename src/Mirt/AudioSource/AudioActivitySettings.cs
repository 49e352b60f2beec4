using Engine.Stores;

namespace Mirt.AudioSource;

/// <summary>
/// Whether music and sound are on, kept in the player's preferences as 1 (on) or 0 (off). A setting never made
/// counts as on and is written as 1 the first time it is read.
/// </summary>
public sealed class AudioActivitySettings
{
    private const string _keyMusic = "Music";
    private const string _keySound = "Sound";

    private readonly PlayerPrefs _prefs;

    public AudioActivitySettings(PlayerPrefs prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    public bool GetStatusMusic() => GetStatusAudio(_keyMusic);

    public bool GetStatusSound() => GetStatusAudio(_keySound);

    public void ChangeStatusMusic(bool value) => SaveStatusAudio(_keyMusic, value);

    public void ChangeStatusSound(bool value) => SaveStatusAudio(_keySound, value);

    public bool GetStatusAudio(string key)
    {
        if (_prefs.HasKey(key))
            return _prefs.GetInt(key) != 0;
        SaveStatusAudio(key, true);
        return true;
    }

    public void SaveStatusAudio(string key, bool value) => _prefs.SetInt(key, value ? 1 : 0);
}
