/*
 * Carries the advertisement bonuses from Purchases.GetStateData to the constructor that resumes
 * the timed ones.
 */
using Game.Purchasing.Bonuses.Data;

namespace Game.Purchasing.Data;

public sealed class PurchasesStateData
{
    public AdsBonusesStateData AdsBonuses { get; set; } = new();
}
