using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;
using Mirt.LocalizationSpace;
using Mirt.Time.Timer;

namespace Game.Core.World.Missions.Goals;

/// <summary>Builds the goal of a mission from its type, over the airport's rooms.</summary>
public sealed class GoalFactory
{
    private readonly RoomStateCollection _rooms;
    private readonly TimerTicker _ticker;
    private readonly GoalText _text;

    public GoalFactory(RoomStateCollection rooms, TimerTicker ticker, ILocalization localization)
    {
        _rooms = rooms;
        _ticker = ticker;
        _text = new GoalText(localization);
    }

    /// <param name="config">The mission.</param>
    /// <param name="savedProgress">Seconds already played toward a play-time goal; the other goals count the airport.</param>
    /// <exception cref="InvalidOperationException">The mission names a room the airport does not have.</exception>
    public IGoal Create(MissionConfig config, int savedProgress) => config.MissionType switch
    {
        MissionType.PurchaseRoom => new PurchaseRoom(config, Room(config), _text),
        MissionType.PurchaseServicePlace => new PurchaseServicePlaces(config, Room(config), _text),
        MissionType.PurchaseContent => new PurchaseContents(config, Room(config), _text),
        MissionType.UpgradeRoom => new UpgradeRoom(config, Room(config), _text),
        MissionType.UpgradeServicePlace => new UpgradeServicePlaces(config, Room(config), _text),
        MissionType.UpgradeContent => new UpgradeContents(config, Room(config), _text),
        MissionType.PlayTime => new PlayTimeGoal(config, savedProgress, _ticker, _text),
        _ => new EmptyGoal(),
    };

    private RoomState Room(MissionConfig config) =>
        _rooms.GetItem(config.RoomId)
        ?? throw new InvalidOperationException(
            $"Mission {config.Id} of group {config.GroupId} names room {config.RoomId}, which the airport does not have.");
}
