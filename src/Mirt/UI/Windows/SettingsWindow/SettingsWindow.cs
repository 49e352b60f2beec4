using Engine.Ui;

namespace Mirt.UI.Windows.SettingsWindow;

/// <summary>The settings: language, music, sound, frame rate, the games service and the version.</summary>
public sealed class SettingsWindow : Window
{
    public Window? LanguageWindow { get; set; }

    /// <summary>The button that opens the language window; set before the window is created.</summary>
    public Button? SelectLanguageButton { get; set; }

    protected override void OnCreated()
    {
        if (SelectLanguageButton is not null)
            SelectLanguageButton.Clicked += () => LanguageWindow?.Open();
        base.OnCreated();
    }
}
