/*
 * Holds the saved tutorial flag, false in a new record, from which GameInfo.InitData builds
 * TutorialInfo.
 */
namespace Game.Core.Data;

public sealed class TutorialInfoStateData
{
    public bool IsTutorialCompleted { get; set; }
}
