using Game.Core.World.Rooms;
using Game.Purchasing.Bonuses.Data;
using Mirt.Boosters;
using Mirt.Time.Timer;

namespace Game.Purchasing.Bonuses;

/// <summary>Tripled experience gain of the room administrators for as long as its wall-clock countdown runs.</summary>
public sealed class AdministratorsBonus
{
    private const double _bonusValue = 3;

    public AdministratorsBonus(AdministratorsBonusStateData stateData, RoomStateCollection rooms)
    {
        Bonus = new Booster(_bonusValue, isActive: false);
        Timer = new TimeTimer(stateData.TimerData);
        Timer.Started += OnTimerStarted;
        Timer.Stopped += OnTimerStopped;
        if (Timer.IsActive)
            Bonus.SetActive(true);
        // Administrators that become available later get the bonus at the next start.
        foreach (var room in rooms)
        {
            if (room.Administrator.IsAvailable)
                room.Administrator.Experience.BonusMultiplier.Add(Bonus);
        }
    }

    public TimeTimer Timer { get; }

    /// <summary>The tripling, active exactly while <see cref="Timer"/> runs.</summary>
    public Booster Bonus { get; }

    /// <exception cref="ArgumentOutOfRangeException">The time is negative.</exception>
    public void Activate(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Timer.Add(seconds);
    }

    public AdministratorsBonusStateData GetStateData() => new() { TimerData = Timer.GetData() };

    private void OnTimerStarted() => Bonus.SetActive(true);

    private void OnTimerStopped() => Bonus.SetActive(false);
}
