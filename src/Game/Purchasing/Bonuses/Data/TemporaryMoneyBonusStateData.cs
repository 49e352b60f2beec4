/*
 * Carries the doubled-income countdown from TemporaryMoneyBonus.GetStateData to the constructor
 * that resumes it.
 */
using Mirt.Time.Timer.Data;

namespace Game.Purchasing.Bonuses.Data;

public sealed class TemporaryMoneyBonusStateData
{
    public TimerData TimerData { get; set; } = new();
}
