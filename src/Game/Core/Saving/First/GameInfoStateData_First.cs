using Game.Core.Data;
using Game.Purchasing.Data;

namespace Game.Core.Saving.First;

/// <summary>The root record as the game wrote it before format version 15.</summary>
public sealed class GameInfoStateData_First
{
    public bool IsNew { get; set; }

    public SystemInfoStateData SystemInfo { get; set; } = new();

    public TutorialInfoStateData TutorialInfo { get; set; } = new();

    public GameCoreStateData_First GameCore { get; set; } = new();

    public OfflineEarningsStateData OfflineEarnings { get; set; } = new();

    public PurchasesStateData Purchases { get; set; } = new();
}
