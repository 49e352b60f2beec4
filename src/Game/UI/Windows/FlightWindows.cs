using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data.Configs;
using Game.UI.Windows.Aircraft;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Aircrafts;
using Game.UI.Windows.Chests;
using Game.UI.Windows.Missions;
using Game.UI.Windows.Runways;
using Game.UI.Windows.Schedule;
using Mirt.UI.Look;

namespace Game.UI.Windows;

/// <summary>
/// Puts the runway, schedule, fleet, chest and mission windows on the airport's interface, with their buttons in
/// the top bar, and has them bound to the game when the scene starts.
/// </summary>
public static class FlightWindows
{
    private const float _markerSize = 14f;

    /// <summary>Builds the windows, the top-bar buttons and the missions mark; the initialiser binds them to the game.</summary>
    /// <param name="parts">The airport's interface.</param>
    /// <param name="rarities">The colours of the aircraft's rarities.</param>
    public static FlightWindowSet Build(AirportInterfaceParts parts, RareGroupConfig? rarities)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var windows = BuildWindows(parts.Windows, rarities);

        var missionsButton = parts.AddButton("Missions button", IconPaths.Missions, windows.Missions.Open);
        parts.AddButton("Runways button", IconPaths.Runways, () => windows.Runways.Open(0));
        parts.AddButton("Fleet button", IconPaths.Fleet, () => windows.Fleet.Open(0));
        windows.MissionsMarker = Marker(missionsButton.GameObject);
        parts.AddInitiation(windows);
        return windows;
    }

    /// <summary>Builds the windows hidden on a layer, the ones opened from others above them.</summary>
    public static FlightWindowSet BuildWindows(GameObject layer, RareGroupConfig? rarities)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var select = AircraftSelectWindowFactory.Build(layer, rarities);
        var aircraft = AircraftWindowFactory.Build(layer, rarities);
        var reward = ChestWindowsFactory.BuildRewardWindow(layer, rarities);
        var runways = RunwaysWindowFactory.Build(layer, select, rarities, new AirplaneTimeOutputFormat(), new HelicopterTimeOutputFormat());
        var fleet = AircraftsWindowFactory.Build(layer, aircraft, reward, rarities);
        var missions = MissionsWindowFactory.Build(layer);
        // Windows opened from another window stand over it.
        foreach (var window in new Mirt.UI.Windows.Window[] { select, aircraft, reward })
            window.GameObject.SetSiblingIndex(layer.Children.Count - 1);
        return new FlightWindowSet
        {
            Runways = runways,
            AircraftSelect = select,
            Aircraft = aircraft,
            Fleet = fleet,
            ChestReward = reward,
            Missions = missions,
        };
    }

    private static MissionsMarker Marker(GameObject button)
    {
        var dot = button.AddUiChild("Marker").AddComponent<Image>();
        dot.Color = Palette.Danger;
        dot.CornerRadius = _markerSize / 2f;
        dot.OutlineColor = Palette.RaisedSurface;
        dot.OutlineWidth = 2f;
        dot.RaycastTarget = false;
        dot.RectTransform.Place(UiAnchor.TopRight, new Vector2(2f, -2f), new Vector2(_markerSize));
        dot.GameObject.SetActive(false);
        var marker = button.AddComponent<MissionsMarker>();
        marker.Marker = dot.GameObject;
        return marker;
    }
}
