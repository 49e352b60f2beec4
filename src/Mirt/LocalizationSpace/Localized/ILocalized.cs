namespace Mirt.LocalizationSpace.Localized;

/// <summary>A text on screen that is given its content in the player's language.</summary>
public interface ILocalized
{
    void SetValue(string value);
}
