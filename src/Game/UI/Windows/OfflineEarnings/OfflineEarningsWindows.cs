using Engine.Scenes;
using Game.Purchasing.Offers.Common;

namespace Game.UI.Windows.OfflineEarnings;

/// <summary>Adds the offline earnings window and its offer to the airport's interface.</summary>
public static class OfflineEarningsWindows
{
    /// <summary>Gems asked for three times the offline earnings.</summary>
    public const int GemsPrice = 20;

    public static OfflineEarningsLauncher Build(AirportInterfaceParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var window = OfflineEarningsWindowFactory.Build(parts.Windows, GemsPrice);
        var startingOffers = parts.Windows.Runtime.Scenes.FindObjectOfType<StartingOfferCreator>(includeInactive: true)
            ?? new GameObject(parts.Windows.Runtime, "Starting offers").AddComponent<StartingOfferCreator>();
        var launcher = new GameObject(parts.Windows.Runtime, "Offline earnings").AddComponent<OfflineEarningsLauncher>();
        launcher.Window = window;
        launcher.StartingOffers = startingOffers;
        parts.AddInitiation(launcher);
        return launcher;
    }
}
