/*
 * Each item sets the language before raising its event, and this window answers by closing.
 */
namespace Mirt.UI.Windows.Language;

/// <summary>The choice of language: any choice closes it.</summary>
public sealed class LanguageWindow : Window
{
    private readonly List<LanguageItem> _languageItems = new();

    public IList<LanguageItem> LanguageItems => _languageItems;

    protected override void OnCreated()
    {
        // Items added to the list after creation are not wired.
        foreach (var item in _languageItems)
            Listen(() => item.Selected += OnSelected, () => item.Selected -= OnSelected);
        base.OnCreated();
    }

    private void OnSelected(LanguageItem _) => Close();
}
