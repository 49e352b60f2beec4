using Game.Purchasing.Data;
using Game.Core.World.Data;

namespace Game.Core.Data;

/// <summary>The root of the saved game: everything written to the save files and the cloud copy.</summary>
public sealed class GameInfoStateData
{
    /// <summary>True only in the record of a brand-new game that has never been played.</summary>
    public bool IsNew { get; set; }

    public SystemInfoStateData SystemInfo { get; set; } = new();

    public TutorialInfoStateData TutorialInfo { get; set; } = new();

    public WorldStateData World { get; set; } = new();

    public OfflineEarningsStateData OfflineEarnings { get; set; } = new();

    public PurchasesStateData Purchases { get; set; } = new();
}
