namespace Mirt.LocalizationSpace;

/// <summary>
/// The languages the game tells apart, numbered as the system-language list numbers them; these numbers are what
/// the preferences keep under "Language", so they never change. Names match the device language names.
/// </summary>
public enum SystemLanguage
{
    Belarusian = 3,
    English = 10,
    German = 15,
    Indonesian = 20,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
}
