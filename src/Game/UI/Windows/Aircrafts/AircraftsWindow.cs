using Game.Core.World.Aircrafts;
using Game.Purchasing.Reward;
using Game.Data;
using Game.UI.Windows.Chests;
using Mirt.UI.Tabs;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Aircrafts;

/// <summary>The fleet window: a tab per fleet, each with the fleet's chests and its list of aircraft types.</summary>
public sealed class AircraftsWindow : Window
{
    public AircraftListDisplay? AirplaneList { get; set; }

    public AircraftListDisplay? HelicopterList { get; set; }

    public AircraftChestDisplay? AirplaneChest { get; set; }

    public AircraftChestDisplay? HelicopterChest { get; set; }

    public SwitchableTabs? Tabs { get; set; }

    public void Init(AircraftCollection airplanes, AircraftCollection helicopters, RewardAccrual rewards)
    {
        ArgumentNullException.ThrowIfNull(airplanes);
        ArgumentNullException.ThrowIfNull(helicopters);
        AirplaneList?.Init(airplanes);
        HelicopterList?.Init(helicopters);
        AirplaneChest?.Init(airplanes.Chest, AircraftType.Airplane, rewards);
        HelicopterChest?.Init(helicopters.Chest, AircraftType.Helicopter, rewards);
    }

    /// <summary>Opens on a fleet's tab: 0 the airplanes, 1 the helicopters.</summary>
    public void Open(int tab)
    {
        Open();
        if (Tabs is { } tabs && tab >= 0 && tab < tabs.Tabs.Count)
            tabs.Tabs[tab].SelectTab();
    }
}
