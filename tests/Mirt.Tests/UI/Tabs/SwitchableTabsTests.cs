/*
 * Checks that a tab group keeps one tab on through selecting, reopening and removal. Panel builds
 * the tabs and their group, and the tests then select through a tab and read the result from the
 * tabs or the group.
 */
using Engine.Hosting;
using Engine.Scenes;
using Mirt.UI.Tabs;

namespace Mirt.Tests.UI.Tabs;

[Collection("Runtime")]
public sealed class SwitchableTabsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (SwitchableTabs Group, SwitchableTabItem[] Tabs) Panel(int count)
    {
        var panel = new GameObject("Panel");
        var tabs = Enumerable.Range(0, count).Select(i => new GameObject($"Tab {i}", panel).AddComponent<SwitchableTabItem>()).ToArray();
        var group = new SwitchableTabs();
        foreach (var tab in tabs)
            group.Add(tab);
        // The group joins the panel after its tabs are added, so it has a first tab to select when
        // it wakes.
        panel.AddComponent(group);
        return (group, tabs);
    }

    [Fact]
    public void Exactly_one_tab_is_on_and_selecting_another_moves_it()
    {
        var (_, tabs) = Panel(3);
        Assert.Equal([true, false, false], tabs.Select(t => t.IsOn));

        tabs[2].SelectTab();

        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
    }

    [Fact]
    public void A_panel_reopens_on_its_first_tab()
    {
        var (group, tabs) = Panel(3);
        tabs[1].SelectTab();

        // The second tab is selected here; reopening goes back to the first instead of remembering
        // it.
        group.GameObject.SetActive(false);
        group.GameObject.SetActive(true);

        Assert.Same(tabs[0], group.Selected);
    }

    [Fact]
    public void Removing_the_selected_tab_turns_it_off_and_selects_the_first()
    {
        var (group, tabs) = Panel(3);
        tabs[0].SelectTab();

        group.Remove(tabs[0]);
        // A removed tab no longer has a say: selecting it must leave the new first tab on.
        tabs[0].SelectTab();

        Assert.DoesNotContain(tabs[0], group.Tabs);
        Assert.Equal([true, false], tabs[1..].Select(t => t.IsOn));
    }
}
