namespace Mirt.LocalizationSpace;

/// <summary>The table of texts for the current language.</summary>
public interface ILocalization
{
    /// <summary>Raised after every load of a language's table.</summary>
    event Action<ILocalization>? OnChangeLanguage;

    /// <summary>The text of a key; null for an empty key, the key itself when the table lacks it.</summary>
    string? GetValue(string? key);
}
