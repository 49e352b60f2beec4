using Game.Core.World.Rooms;
using Game.Purchasing.Bonuses.Data;
using Mirt.Boosters;
using Mirt.Time.Timer;

namespace Game.Purchasing.Bonuses;

/// <summary>Tripled experience gain of the room administrators for as long as its wall-clock countdown runs.</summary>
public sealed class AdministratorsBonus
{
    private const double _bonusValue = 3;

    private readonly TimedBooster _bonus;

    public AdministratorsBonus(AdministratorsBonusStateData stateData, RoomStateCollection rooms)
    {
        _bonus = new TimedBooster(stateData.TimerData, _bonusValue);
        // Administrators that become available later get the bonus at the next start.
        foreach (var room in rooms)
        {
            if (room.Administrator.IsAvailable)
                room.Administrator.Experience.BonusMultiplier.Add(Bonus);
        }
    }

    public TimeTimer Timer => _bonus.Timer;

    /// <summary>The tripling, active exactly while <see cref="Timer"/> runs.</summary>
    public Booster Bonus => _bonus.Booster;

    /// <exception cref="ArgumentOutOfRangeException">The time is negative.</exception>
    public void Activate(double seconds) => _bonus.Add(seconds);

    public AdministratorsBonusStateData GetStateData() => new() { TimerData = Timer.GetData() };
}
