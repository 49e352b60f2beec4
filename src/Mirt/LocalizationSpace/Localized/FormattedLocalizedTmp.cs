using System.Globalization;

namespace Mirt.LocalizationSpace.Localized;

/// <summary>
/// A label that shows a localised format text ("{0}/{1}") filled with the values last given, written again with
/// the new language's format after every language change.
/// </summary>
public sealed class FormattedLocalizedTmp : LocalizedLabel
{
    private string _text = string.Empty;
    private object?[]? _values;

    /// <summary>The key of the format text.</summary>
    public string? KeyLocalization { get; set; }

    /// <summary>The format text of the current language, as last fetched.</summary>
    public string FormatText => _text;

    public override void SetValue(string value) => SetValues(value);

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
            if (Localization is not null)
                Render(Localization);
            return;
        }
        _text = Localization?.GetValue(KeyLocalization) ?? string.Empty;
    }

    private void SetValues(params object?[] values)
    {
        _values = values;
        // Until the label is known (given, or found by the first render) the values wait for that render.
        if (Tmp is { } label)
            label.Text = Format(_text, values);
    }

    protected override void Render(ILocalization localization)
    {
        _text = localization.GetValue(KeyLocalization) ?? string.Empty;
        if (Target is { } label)
            label.Text = _values is null ? _text : Format(_text, _values);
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
