using Engine.Scenes;
using Engine.Ui;

namespace Mirt.LocalizationSpace.Localized;

/// <summary>
/// A label written in the player's language: rendered when it is shown and after every language change while it
/// is shown, so a hidden label is brought up to date when it appears.
/// </summary>
public abstract class LocalizedLabel : Component, ILocalized
{
    private Label? _tmp;

    /// <summary>The label written; the one on this object when not set.</summary>
    public Label? Tmp
    {
        get => _tmp;
        set => _tmp = value;
    }

    /// <summary>The language table, once the component is created (null if the game is quitting).</summary>
    protected Localization? Localization { get; private set; }

    /// <summary>The label to write, found on this object on first need.</summary>
    protected Label? Target => _tmp ??= GetComponent<Label>();

    public abstract void SetValue(string value);

    /// <summary>Writes the label for the language of <paramref name="localization"/>.</summary>
    protected abstract void Render(ILocalization localization);

    protected override void Awake()
    {
        if (LocalizationSpace.Localization.Instance is not { } localization)
            return;
        Localization = localization;
        Listen(() =>
        {
            localization.OnChangeLanguage += Render;
            Render(localization);
        }, () => localization.OnChangeLanguage -= Render);
    }
}
