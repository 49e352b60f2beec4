/*
 * Builds the airplane and helicopter chest sets and passes their reward lines to one shared reward
 * window. A set pays for the chest first and then raises Purchased, so the window only lists what
 * was already given.
 */
using Game.Core.World;
using Game.Data;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Mirt.Common.Currency;

namespace Game.Purchasing.UI.Windows.InGameStore.AicraftChests;

/// <summary>The store's chests: airplanes first, then helicopters; a bought chest shows its reward in the reward window.</summary>
public sealed class AircraftGroupOfferItem
{
    private readonly AirplaneRewardWindowModel _airplaneRewardWindow;

    public AircraftGroupOfferItem(Purchases purchases, AirportState airport, ICurrency<int> gems, AirplaneRewardWindowModel airplaneRewardWindow)
    {
        ArgumentNullException.ThrowIfNull(purchases);
        ArgumentNullException.ThrowIfNull(airport);
        ArgumentNullException.ThrowIfNull(airplaneRewardWindow);
        _airplaneRewardWindow = airplaneRewardWindow;
        Sets =
        [
            new AircraftSetChestOfferItem(purchases.AirplaneChests, airport.Airplanes.Blueprints, AircraftType.Airplane, gems),
            new AircraftSetChestOfferItem(purchases.HelicopterChests, airport.Helicopters.Blueprints, AircraftType.Helicopter, gems),
        ];
        // Each set raises a list of reward lines, so the overload taking lines is bound, not the
        // one taking aircraft.
        foreach (var set in Sets)
            set.Purchased += _airplaneRewardWindow.Open;
    }

    public IReadOnlyList<AircraftSetChestOfferItem> Sets { get; }

    /// <summary>
    /// Repeated calls with the same value do nothing, because each set compares it with its own
    /// state.
    /// </summary>
    public void SetActive(bool isActive)
    {
        foreach (var set in Sets)
            set.SetActive(isActive);
    }
}
