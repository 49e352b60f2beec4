using System.Numerics;
using Engine.Hosting;
using Engine.Stores;
using Engine.Ui;
using Game.Core;
using Game.Core.Data;
using Game.Core.World;
using Game.Data.Configs;
using Game.Gallery;
using Game.Purchasing.Reward;
using Game.UI.Windows;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The flight windows over a new game of the shipped configuration, headless, on a canvas of their own, clicked
/// the way a player clicks: pointer over the element, button down and up.
/// </summary>
internal sealed class FlightWindowsFixture : IDisposable
{
    private static readonly Lazy<GameConfiguration> Shipped = new(() =>
        GameConfiguration.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources"))));

    public FlightWindowsFixture(GameInfoStateData? record = null)
    {
        var gameInfo = GameInfo.Instance!;
        gameInfo.Configuration = Shipped.Value;
        gameInfo.RewardAccrual = RewardAccrual.Instance;
        gameInfo.Init(record ?? SampleGames.New());
        var canvas = UiBuilder.CreateCanvas(Host.Runtime, "Windows");
        Windows = FlightWindows.BuildWindows(canvas.GameObject, Shipped.Value.Rarities);
        Windows.Init();
        Host.Step();
    }

    public HeadlessHost Host { get; } = new(stepSeconds: 0.05f);

    public FlightWindowSet Windows { get; }

    public static WorldState World => WorldState.Instance!;

    public static AirportState Airport => World.Airport;

    public void Click(Engine.Ui.Selectable control)
    {
        Assert.True(control.GameObject.ActiveInHierarchy, $"'{control.Name}' is not on screen.");
        Host.Click(control);
    }

    /// <summary>Long enough for a window to pop up or away.</summary>
    public void Settle() => Host.StepSeconds(0.6);

    public void Dispose() => Host.Dispose();
}
