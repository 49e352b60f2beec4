/*
 * Builds the airport interface on a headless host and checks the top bar's figures and the
 * settings window. The constructor starts a fresh game, initialises the interface's parts in the
 * order Build returns them and steps one frame, so labels are filled in before a test reads them.
 * The tests then change the world state or press buttons and keys, and step the host before they
 * look again.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Tests.Core.Root;
using Game.UI;
using Mirt.ScientificNotation;
using Mirt.UI.Windows;
using Mirt.UI.Windows.SettingsWindow;

namespace Game.Tests.UI;

[Collection("Runtime")]
public sealed class AirportInterfaceTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.05f);
    /// <summary>
    /// The passenger figure follows the children of this object, so two added children make it read
    /// 2.
    /// </summary>
    private readonly GameObject _passengers = new("Passengers");

    public AirportInterfaceTests()
    {
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = StateConfiguration.Create();
        gameInfo.Init(new GameInfoStateData());
        foreach (var part in AirportInterface.Build(_host.Runtime, _passengers).Initiation)
            part.Init();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static WorldState World => WorldState.Instance!;

    /// <summary>
    /// The chips' number labels share the name "Figure", so the parent's name tells them apart.
    /// Single throws when there is no match or more than one.
    /// </summary>
    private string Figure(string chip) =>
        _host.Runtime.Scenes.FindObjectsOfType<Label>().Single(l => l.GameObject.Name == "Figure" && l.GameObject.Parent!.Name == chip).Text;

    [Fact]
    public void The_top_bar_shows_the_games_figures_and_follows_them()
    {
        Assert.Equal(World.Currency.Money.Value.ToScnString(0), Figure("Money"));
        Assert.Equal("0", Figure("Passengers"));

        World.Currency.Money.Add(250_000);
        World.Currency.Gems.Add(1_200);
        new GameObject("passenger 1").SetParent(_passengers);
        new GameObject("passenger 2").SetParent(_passengers);
        _host.Step();

        Assert.Equal(World.Currency.Money.Value.ToScnString(0), Figure("Money"));
        // The thousands are parted by a no-break space, U+00A0, and an ordinary space would fail
        // the comparison.
        Assert.Equal("1\u00A0200", Figure("Gems"));
        Assert.Equal("2", Figure("Passengers"));
        Assert.Equal(Game.UI.Display.BuildingEnergyDisplay.Render(World.Airport.Energy.Costs.Value, World.Airport.Energy.Generation.Value), Figure("Energy"));
        Assert.Equal($"{World.Prestige.Value}", Figure("Prestige"));
        Assert.Matches("^[0-2][0-9]:[0-5][0-9]$", Figure("Clock"));
    }

    [Fact]
    public void The_settings_button_opens_the_settings_and_escape_closes_them_once_the_scene_is_up()
    {
        var button = _host.Runtime.Scenes.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "Settings button");
        // Inactive objects are searched too, since the window has not been opened yet.
        var settings = _host.Runtime.Scenes.FindObjectsOfType<SettingsWindow>(includeInactive: true).Single();

        _host.Click(button);
        _host.StepSeconds(0.5);
        Assert.Equal(StateWindow.Open, settings.State);

        // Escape is expected to work once window activity is on, so it is switched on before the
        // key is pressed.
        WindowActivity.Instance!.IsActive = true;
        _host.Runtime.Input.Tap(Engine.Input.Key.Escape);
        _host.StepSeconds(0.5);

        Assert.Equal(StateWindow.Close, settings.State);
    }
}
