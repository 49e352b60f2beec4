using System.Globalization;
using Engine.Scenes;
using Engine.Ui;

namespace Mirt.LocalizationSpace.Localized;

/// <summary>
/// A label that shows a localised format text ("{0}/{1}") filled with the values last given, written again with
/// the new language's format after every language change.
/// </summary>
public sealed class FormattedLocalizedTmp : Component, ILocalized
{
    private Localization? _localization;
    private Label? _tmp;
    private string _text = string.Empty;
    private object?[]? _values;

    /// <summary>The key of the format text.</summary>
    public string? KeyLocalization { get; set; }

    /// <summary>The label written; the one on this object when not set.</summary>
    public Label? Tmp
    {
        get => _tmp;
        set => _tmp = value;
    }

    /// <summary>The format text of the current language, as last fetched.</summary>
    public string FormatText => _text;

    public void SetValue(string value) => SetValues(value);

    public void SetValue(string value1, string value2) => SetValues(value1, value2);

    public void SetValue(string value1, string value2, string value3) => SetValues(value1, value2, value3);

    /// <summary>Sets the key and shows its text with the values last given.</summary>
    public void SetKey(string key) => SetKey(key, reset: true);

    /// <summary>With <paramref name="reset"/> false only fetches the new format; the shown text waits for the next values.</summary>
    public void SetKey(string key, bool reset)
    {
        KeyLocalization = key;
        if (reset)
        {
            if (_localization is not null)
                Render(_localization);
            return;
        }
        _text = _localization?.GetValue(KeyLocalization) ?? string.Empty;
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

    private void SetValues(params object?[] values)
    {
        _values = values;
        if (_tmp is not null)
            _tmp.Text = Format(_text, values);
    }

    private void Render(ILocalization localization)
    {
        _tmp ??= GetComponent<Label>();
        _text = localization.GetValue(KeyLocalization) ?? string.Empty;
        if (_tmp is not null)
            _tmp.Text = _values is null ? _text : Format(_text, _values);
    }

    // A format text with a slip in it ("{0" or "{3}" with two values) shows as written rather than failing the frame.
    private static string Format(string format, object?[] values)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, values);
        }
        catch (FormatException)
        {
            Engine.Diagnostics.Log.Warning($"[Localization] Format text [{format}] does not fit {values.Length} values.");
            return format;
        }
    }
}
