namespace Game.Purchasing.Bonuses.Data;

/// <summary>The bonuses granted for watched advertisements that may still be running.</summary>
public sealed class AdsBonusesStateData
{
    public TemporaryMoneyBonusStateData TemporaryMoneyBonus { get; set; } = new();

    public AdministratorsBonusStateData AdministratorsBonus { get; set; } = new();
}
