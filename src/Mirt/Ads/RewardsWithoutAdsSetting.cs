using Engine.Stores;

namespace Mirt.Ads;

/// <summary>
/// The player's choice to take advertisement rewards without watching: kept with the other player settings as 1
/// (on) or 0 (off); off until the player turns it on.
/// </summary>
public sealed class RewardsWithoutAdsSetting
{
    public const string Key = "RewardsWithoutAds";

    private readonly PlayerPrefs _prefs;

    public RewardsWithoutAdsSetting(PlayerPrefs prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        _prefs = prefs;
    }

    public event Action<bool>? Changed;

    public bool IsOn => _prefs.GetInt(Key) != 0;

    public void Set(bool isOn)
    {
        if (isOn == IsOn && _prefs.HasKey(Key))
            return;
        _prefs.SetInt(Key, isOn ? 1 : 0);
        Changed?.Invoke(isOn);
    }
}
