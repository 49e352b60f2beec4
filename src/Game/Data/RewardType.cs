/*
 * Lists reward kinds; missions may use only those in MissionValidator.PayableRewards.
 */
namespace Game.Data;

public enum RewardType
{
    Null = 0,
    Money = 1,
    Gems = 2,
    Airplane = 3,
    Helicopter = 4,
    ManagerBonus = 5,
    OfflineEaringsTimeHours = 6,
    AutoCollect = 7,
    ExperienceBonus = 8,
}
