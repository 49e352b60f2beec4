/*
 * Checks two small interface components on a headless host: a row of star switches set by a count,
 * and a window head that shows a title and an icon. Each test builds its objects by hand, calls
 * Set and reads the result straight away, with no frame stepped.
 */
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.UI;
using Mirt.LocalizationSpace.Localized;
using Mirt.Switches.Common;

namespace Game.Tests.UI;

[Collection("Runtime")]
public sealed class HeadAndStarsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Stars whose index is below the count go on: 2 lights indexes 0 and 1. A count of 7 for three
    /// stars lights all three and does not fail.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(7, new[] { true, true, true })]
    public void Stars_up_to_the_count_are_on(int count, bool[] expected)
    {
        var stars = new GameObject("Stars").AddComponent<StarsSwitch>();
        for (var i = 0; i < 3; i++)
            stars.Switches.Add(new GameObject($"Star {i}", stars.GameObject).AddComponent<Switch>());

        stars.Set(count);

        Assert.Equal(expected, stars.Switches.Select(s => s.IsOn));
    }

    [Fact]
    public void A_head_without_an_icon_shows_the_windows_own()
    {
        var head = new GameObject("Head");
        var icon = head.AddUiChild("Icon").AddComponent<Image>();
        var title = head.AddUiChild("Title");
        title.AddComponent<Label>();
        var headWindow = head.AddComponent<HeadWindow>();
        headWindow.Icon = icon;
        headWindow.Title = (LocalizedTmp)title.AddComponent(new LocalizedTmp());
        headWindow.DefaultIcon = "Icons/Ui/Fleet";

        headWindow.Set("room.coffee_bar.name", "Icons/Rooms/CoffeeBar");
        Assert.Equal("Icons/Rooms/CoffeeBar", icon.Sprite);
        // Without an icon argument the head goes back to DefaultIcon, and does not keep the coffee
        // bar icon from the call before.
        headWindow.Set("fleet.title");

        Assert.Equal("Icons/Ui/Fleet", icon.Sprite);
        Assert.Equal("fleet.title", headWindow.Title.Key);
    }
}
