using Engine.Scenes;
using Engine.Ui;

namespace Mirt.LocalizationSpace.Localized;

/// <summary>A label that shows the text of a localisation key, written again after every language change.</summary>
public sealed class LocalizedTmp : Component, ILocalized
{
    private Localization? _localization;
    private Label? _tmp;

    /// <summary>The key shown; lower case, as the language table holds them.</summary>
    public string? Key { get; set; }

    /// <summary>The label written; the one on this object when not set.</summary>
    public Label? Tmp
    {
        get => _tmp;
        set => _tmp = value;
    }

    /// <summary>Makes <paramref name="value"/> the key and shows its text.</summary>
    public void SetValue(string value)
    {
        Key = value;
        if (_localization is not null)
            Render(_localization);
    }

    // A hidden label is written again when it is shown, so it always shows the language in use.
    protected override void Awake()
    {
        if (Localization.Instance is not { } localization)
            return;
        _localization = localization;
        Listen(() =>
        {
            localization.OnChangeLanguage += Render;
            Render(localization);
        }, () => localization.OnChangeLanguage -= Render);
    }

    private void Render(ILocalization localization)
    {
        _tmp ??= GetComponent<Label>();
        if (_tmp is not null)
            _tmp.Text = localization.GetValue(Key) ?? string.Empty;
    }
}
