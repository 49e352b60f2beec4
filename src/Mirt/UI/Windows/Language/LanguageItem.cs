using Engine.Scenes;
using Engine.Ui;
using Mirt.LocalizationSpace;

namespace Mirt.UI.Windows.Language;

/// <summary>One language of the language window; choosing the language already in use only closes the window.</summary>
public sealed class LanguageItem : Component
{
    private Localization? _localization;

    public event Action<LanguageItem>? Selected;

    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    /// <summary>The button; the one on this object when not set. Set before the item is created.</summary>
    public Button? SelectButton { get; set; }

    public void Select()
    {
        if (_localization is not null && _localization.Language != Language)
            _localization.SetLanguage(Language);
        Selected?.Invoke(this);
    }

    protected override void Awake()
    {
        _localization = Localization.Instance;
        SelectButton ??= GetComponent<Button>();
        if (SelectButton is not null)
            SelectButton.Clicked += Select;
    }
}
