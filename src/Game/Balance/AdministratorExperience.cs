using Game.Core.World.Rooms;

namespace Game.Balance;

/// <summary>
/// The experience administrators gain from the visitors of their rooms: one point per visitor, with the bonus
/// multiplier. A room with service places is visited by those it serves per minute; a room without (a rest
/// room, a waiting room) is taken to see every passenger the street sends, which is what it sees at most.
/// </summary>
public sealed class AdministratorExperience
{
    private readonly RoomStateCollection _rooms;
    private readonly IncomeEstimate _income;

    public AdministratorExperience(RoomStateCollection rooms, IncomeEstimate income)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        ArgumentNullException.ThrowIfNull(income);
        _rooms = rooms;
        _income = income;
    }

    /// <summary>The visitors of every open room with an administrator over this many minutes.</summary>
    public void Grant(double minutes)
    {
        var passengers = _income.PassengersPerMinute;
        foreach (var room in _rooms)
        {
            var administrator = room.Administrator;
            if (!room.IsOpen || !administrator.IsAvailable || administrator.Experience.Level.IsMax())
                continue;
            var visitors = room.Service.Flow.IsExist ? room.Service.Flow.Value : passengers;
            if (visitors > 0)
                administrator.Experience.Add(visitors * minutes, isUseBonusMultiplier: true);
        }
    }
}
