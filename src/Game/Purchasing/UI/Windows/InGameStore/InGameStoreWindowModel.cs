/*
 * Ties the chest sets to the window's lifetime, so their buy buttons and blueprint counts are live
 * only between opening and closing.
 */
using Game.Core;
using Game.Purchasing.UI.Windows.AirplaneReward;
using Game.Purchasing.UI.Windows.InGameStore.AicraftChests;

namespace Game.Purchasing.UI.Windows.InGameStore;

/// <summary>The in-game store: the chest sets, selling while the store is open.</summary>
public sealed class InGameStoreWindowModel : WindowModel
{
    public InGameStoreWindowModel(GameInfo gameInfo, AirplaneRewardWindowModel airplaneRewardWindow)
    {
        ArgumentNullException.ThrowIfNull(gameInfo);
        AircraftGroupOfferItem = new AircraftGroupOfferItem(gameInfo.Purchases, gameInfo.World.Airport, gameInfo.World.Currency.Gems,
            airplaneRewardWindow);
    }

    public AircraftGroupOfferItem AircraftGroupOfferItem { get; }

    public void Open() => OpenWindow();

    /// <summary>
    /// Runs before Opened is raised, so listeners to that event already find the blueprint counts
    /// refreshed.
    /// </summary>
    protected override void OnOpened() => AircraftGroupOfferItem.SetActive(true);

    /// <summary>
    /// Undoes OnOpened; without it the chests would keep selling after closing.
    /// </summary>
    protected override void OnClosing() => AircraftGroupOfferItem.SetActive(false);
}
