/*
 * Checks that the airport overlay draws the figures of the running game and keeps up with them.
 * The constructor starts a game on a test configuration, wires up the overlay and steps the host
 * once, so that there is something to read. Shown turns the drawn texts into a caption-to-figure
 * table, which the test takes before and after changing the world, with another step in between.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Hud;
using Game.Tests.Core.Root;
using Mirt.ScientificNotation;
using System.Globalization;

namespace Game.Tests.Hud;

[Collection("Runtime")]
public sealed class AirportOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);
    private readonly GameObject _passengers = new("Passengers");
    private readonly AirportOverlay _overlay;

    public AirportOverlayTests()
    {
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = StateConfiguration.Create();
        gameInfo.Init(new GameInfoStateData());
        var holder = new GameObject("Overlay");
        // The holder stays inactive while the component is added, so the overlay already has its
        // Passengers object when it is first activated.
        holder.SetActive(false);
        _overlay = holder.AddComponent<AirportOverlay>();
        _overlay.Passengers = _passengers;
        holder.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static WorldState World => WorldState.Instance!;

    /// <summary>The figure under each caption, as drawn.</summary>
    private Dictionary<string, string> Shown()
    {
        var texts = new List<ScreenText>();
        _overlay.GameObject.GetComponents(texts);
        var shown = new Dictionary<string, string>();
        // Texts are read in pairs, caption first and figure second, so the order of the components
        // matters. A last text without a partner is skipped, and a repeated caption keeps its
        // later figure.
        for (var i = 0; i + 1 < texts.Count; i += 2)
            shown[texts[i].Text] = texts[i + 1].Text;
        return shown;
    }

    [Fact]
    public void The_overlay_shows_the_games_figures_and_follows_them_as_they_change()
    {
        var before = Shown();
        Assert.Equal(World.Currency.Money.Value.ToScnString(), before["Money"]);
        Assert.Equal(World.WorldTime.Value.ToString("HH:mm", CultureInfo.InvariantCulture), before["Airport time"]);
        Assert.Equal("0", before["Passengers"]);

        World.Currency.Money.Add(250_000);
        World.Currency.Gems.Add(7);
        World.WorldTime.AddTime(3600);
        // The passenger figure follows the children of this object: none gave "0" above, and these
        // two give "2".
        new GameObject("passenger 1").SetParent(_passengers);
        new GameObject("passenger 2").SetParent(_passengers);
        _host.Step();

        var after = Shown();
        Assert.NotEqual(before["Money"], after["Money"]);
        Assert.Equal(World.Currency.Money.Value.ToScnString(), after["Money"]);
        Assert.Equal(World.Currency.Gems.Value.ToString(CultureInfo.InvariantCulture), after["Gems"]);
        Assert.NotEqual(before["Airport time"], after["Airport time"]);
        Assert.Equal(World.WorldTime.Value.ToString("HH:mm", CultureInfo.InvariantCulture), after["Airport time"]);
        Assert.Equal("2", after["Passengers"]);
    }
}
