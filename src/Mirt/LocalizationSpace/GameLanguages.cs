namespace Mirt.LocalizationSpace;

/// <summary>The languages the game ships texts for, with each one's name as its speakers write it.</summary>
public static class GameLanguages
{
    public static IReadOnlyList<SystemLanguage> All { get; } =
    [
        SystemLanguage.English, SystemLanguage.Russian, SystemLanguage.German,
        SystemLanguage.Spanish, SystemLanguage.Portuguese, SystemLanguage.Indonesian,
    ];

    /// <summary>The language's own name for itself, the same in every language of the game.</summary>
    public static string NativeName(SystemLanguage language) => language switch
    {
        SystemLanguage.English => "English",
        SystemLanguage.Russian => "Русский",
        SystemLanguage.German => "Deutsch",
        SystemLanguage.Spanish => "Español",
        SystemLanguage.Portuguese => "Português",
        SystemLanguage.Indonesian => "Bahasa Indonesia",
        SystemLanguage.Belarusian => "Беларуская",
        _ => language.ToString(),
    };
}
