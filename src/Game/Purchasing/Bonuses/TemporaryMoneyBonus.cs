using Game.Core.World.Rooms;
using Game.Data;
using Game.Purchasing.Bonuses.Data;
using Mirt.Boosters;
using Mirt.Time.Timer;

namespace Game.Purchasing.Bonuses;

/// <summary>
/// Twenty minutes of doubled room income per watched advertisement. The countdown runs on the wall clock, so it
/// keeps running while the game is closed; repeated activations add up, the income stays doubled.
/// </summary>
public sealed class TemporaryMoneyBonus
{
    public const double BonusTime = 1200;

    private const double _bonusValue = 2;

    private readonly TimedBooster _bonus;

    public TemporaryMoneyBonus(TemporaryMoneyBonusStateData stateData, RoomStateCollection rooms)
    {
        _bonus = new TimedBooster(stateData.TimerData, _bonusValue);
        foreach (var room in rooms)
        {
            // Doubling the street's visitor flow would double the crowd, not the income.
            if (room.Content.ProfitType != ImprovedBonusType.Flow)
                room.Content.Profit.BoosterGroup.Add(MoneyBonus);
        }
    }

    public TimeTimer Timer => _bonus.Timer;

    /// <summary>The doubling, active exactly while <see cref="Timer"/> runs.</summary>
    public Booster MoneyBonus => _bonus.Booster;

    public void Activate() => Activate(BonusTime);

    /// <exception cref="ArgumentOutOfRangeException">The time is negative.</exception>
    public void Activate(double seconds) => _bonus.Add(seconds);

    public TemporaryMoneyBonusStateData GetStateData() => new() { TimerData = Timer.GetData() };
}
