using Engine;
using Game.Core.World.Rooms;
using Game.Purchasing.Bonuses.Data;
using Game.Purchasing.Reward.ProfitCalculator;
using Mirt.Common.Values;

namespace Game.Purchasing.Bonuses;

/// <summary>
/// The four bonuses a watched advertisement can bring. The two timed ones resume from the save; the two offers
/// start afresh every run. Built after the airport, since the timed bonuses attach to its rooms.
/// </summary>
public sealed class AdsBonuses
{
    public AdsBonuses(AdsBonusesStateData stateData, RoomStateCollection rooms, IValue<double> profitPerMinute)
    {
        var runtime = Runtime.Current;
        TemporaryMoneyBonus = new TemporaryMoneyBonus(stateData.TemporaryMoneyBonus, rooms);
        AdministratorsBonus = new AdministratorsBonus(stateData.AdministratorsBonus, rooms);
        ServiceTimeBonus = new ServiceTimeBonus(runtime.Clock);
        MoneyBonus = new MoneyBonus(new MoneyProfitCalculator(profitPerMinute, TemporaryMoneyBonus), runtime.Random, runtime.Clock);
    }

    public TemporaryMoneyBonus TemporaryMoneyBonus { get; }

    public AdministratorsBonus AdministratorsBonus { get; }

    public ServiceTimeBonus ServiceTimeBonus { get; }

    public MoneyBonus MoneyBonus { get; }

    public AdsBonusesStateData GetStateData() => new()
    {
        TemporaryMoneyBonus = TemporaryMoneyBonus.GetStateData(),
        AdministratorsBonus = AdministratorsBonus.GetStateData(),
    };
}
