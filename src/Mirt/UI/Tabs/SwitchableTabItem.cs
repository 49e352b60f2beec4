using Engine.Ui;
using Mirt.Switches.Common;

namespace Mirt.UI.Tabs;

/// <summary>One tab of a <see cref="SwitchableTabs"/> group; its button selects it.</summary>
public sealed class SwitchableTabItem : Switch
{
    private Button? _button;

    public event Action<SwitchableTabItem>? Switched;

    /// <summary>The tab's button; the one on this object when not set. Set before the tab is created.</summary>
    public Button? Button
    {
        get => _button;
        set => _button = value;
    }

    public void SelectTab()
    {
        SetState(true);
        Switched?.Invoke(this);
    }

    protected override void Awake()
    {
        _button ??= GetComponent<Button>();
        if (_button is not null)
            _button.Clicked += SelectTab;
    }
}
