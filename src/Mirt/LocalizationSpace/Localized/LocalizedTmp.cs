namespace Mirt.LocalizationSpace.Localized;

/// <summary>A label that shows the text of a localisation key, written again after every language change.</summary>
public sealed class LocalizedTmp : LocalizedLabel
{
    /// <summary>The key shown; lower case, as the language table holds them.</summary>
    public string? Key { get; set; }

    /// <summary>Makes <paramref name="value"/> the key and shows its text.</summary>
    public override void SetValue(string value)
    {
        Key = value;
        if (Localization is not null)
            Render(Localization);
    }

    protected override void Render(ILocalization localization)
    {
        if (Target is { } label)
            label.Text = localization.GetValue(Key) ?? string.Empty;
    }
}
