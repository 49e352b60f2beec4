using Engine.Scenes;

namespace Mirt.UI.Tabs;

/// <summary>
/// A group of tabs with exactly one on. The first tab is selected again whenever the group is hidden, so a panel
/// reopens on its first tab.
/// </summary>
public sealed class SwitchableTabs : Component
{
    private readonly List<SwitchableTabItem> _tabs = new();
    private bool _created;

    /// <summary>The tabs in order; add them before the group is created, or with <see cref="Add"/>.</summary>
    public IReadOnlyList<SwitchableTabItem> Tabs => _tabs;

    /// <summary>The tab that is on.</summary>
    public SwitchableTabItem? Selected => _tabs.Find(tab => tab.IsOn);

    public void Add(SwitchableTabItem tab)
    {
        ArgumentNullException.ThrowIfNull(tab);
        _tabs.Add(tab);
        if (!_created)
            return;
        tab.Switched += OnSwitched;
        Reset();
    }

    public void Remove(SwitchableTabItem tab)
    {
        if (!_tabs.Remove(tab))
            return;
        tab.Switched -= OnSwitched;
        tab.SetState(false);
        Reset();
    }

    protected override void Awake()
    {
        _created = true;
        foreach (var tab in _tabs)
            tab.Switched += OnSwitched;
        Reset();
    }

    protected override void OnDisable() => Reset();

    protected override void OnDestroy()
    {
        foreach (var tab in _tabs)
            tab.Switched -= OnSwitched;
    }

    private void Reset()
    {
        if (_tabs.Count > 0)
            OnSwitched(_tabs[0]);
    }

    private void OnSwitched(SwitchableTabItem selected)
    {
        foreach (var tab in _tabs)
            tab.SetState(tab == selected);
    }
}
