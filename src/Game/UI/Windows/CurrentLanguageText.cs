/*
 * Keeps a label on the native name of the current language, drawn when listening starts and on
 * each OnChangeLanguage.
 */
using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace;

namespace Game.UI.Windows;

/// <summary>Shows the name of the language in use, in that language.</summary>
public sealed class CurrentLanguageText : Component
{
    public Label? Text { get; set; }

    protected override void Awake()
    {
        if (Localization.Instance is not { } localization)
            return;
        Listen(() =>
        {
            localization.OnChangeLanguage += Render;
            Render(localization);
        }, () => localization.OnChangeLanguage -= Render);
    }

    private void Render(ILocalization localization)
    {
        // Language is read from the concrete class, so another ILocalization would fail the cast.
        if (Text is not null)
            Text.Text = GameLanguages.NativeName(((Localization)localization).Language);
    }
}
