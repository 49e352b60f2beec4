using System.Globalization;

namespace Game.Purchasing.UI.Windows.InGameStore.AicraftChests;

/// <summary>How the store writes the blueprints left to collect: the count, or "99+" from a hundred on.</summary>
public static class BlueprintsCountText
{
    public const string Many = "99+";

    public static string Format(int count) => count >= 100 ? Many : count.ToString(CultureInfo.InvariantCulture);
}
