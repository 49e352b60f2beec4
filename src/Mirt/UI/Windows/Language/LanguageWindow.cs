namespace Mirt.UI.Windows.Language;

/// <summary>The choice of language: any choice closes it.</summary>
public sealed class LanguageWindow : Window
{
    private readonly List<LanguageItem> _languageItems = new();

    public IList<LanguageItem> LanguageItems => _languageItems;

    protected override void OnEnable()
    {
        foreach (var item in _languageItems)
            item.Selected += OnSelected;
    }

    protected override void OnDisable()
    {
        foreach (var item in _languageItems)
            item.Selected -= OnSelected;
    }

    private void OnSelected(LanguageItem _) => Close();
}
