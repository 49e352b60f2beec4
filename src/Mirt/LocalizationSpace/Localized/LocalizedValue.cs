namespace Mirt.LocalizationSpace.Localized;

/// <summary>
/// The text of one key in the current language, fetched again after every language change. The language table
/// holds it only weakly, so a value nobody keeps is collected and drops out of the table's listeners.
/// </summary>
public sealed class LocalizedValue
{
    private readonly string _key;

    public LocalizedValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _key = key;
        // Null only while the game is quitting: nothing is shown any more then.
        if (Localization.Instance is not { } localization)
            return;
        LanguageListener.Attach(this, localization);
        Fetch(localization);
    }

    /// <summary>Raised after <see cref="Value"/> was fetched again for a new language.</summary>
    public event Action? Changed;

    /// <summary>The text in the current language; empty for an empty key.</summary>
    public string Value { get; private set; } = string.Empty;

    private void Fetch(ILocalization localization) => Value = localization.GetValue(_key) ?? string.Empty;

    private void OnChangeLanguage(ILocalization localization)
    {
        Fetch(localization);
        Changed?.Invoke();
    }

    private sealed class LanguageListener
    {
        private readonly WeakReference<LocalizedValue> _target;

        private LanguageListener(LocalizedValue target)
        {
            _target = new WeakReference<LocalizedValue>(target);
        }

        public static void Attach(LocalizedValue target, ILocalization localization) =>
            localization.OnChangeLanguage += new LanguageListener(target).OnChangeLanguage;

        private void OnChangeLanguage(ILocalization localization)
        {
            if (_target.TryGetTarget(out var target))
                target.OnChangeLanguage(localization);
            else
                localization.OnChangeLanguage -= OnChangeLanguage;
        }
    }
}
