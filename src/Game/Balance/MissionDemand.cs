/*
 * Compares a purchase with the live configuration of each group's current mission and answers yes
 * at the first match. GreedyPlayer asks this for available purchases that bring no income gain by
 * themselves. Nothing is cached, so an answer holds only until a mission is collected or a level
 * changes.
 */
using Game.Core.World.Missions;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Service;
using Game.Data;
using Game.Data.Configs;

namespace Game.Balance;

/// <summary>Whether a purchase moves the current mission of some group toward its goal, so that its reward is earned.</summary>
public sealed class MissionDemand
{
    private readonly MissionCollection _missions;
    private readonly RoomStateCollection _rooms;

    public MissionDemand(MissionCollection missions, RoomStateCollection rooms)
    {
        ArgumentNullException.ThrowIfNull(missions);
        ArgumentNullException.ThrowIfNull(rooms);
        _missions = missions;
        _rooms = rooms;
    }

    public bool Demands(BalancePurchase purchase)
    {
        ArgumentNullException.ThrowIfNull(purchase);
        foreach (var group in _missions)
        {
            var mission = group.Mission;
            // A group without a configured mission asks for nothing, and a completed mission only
            // waits to be collected.
            if (mission.Config is { } config && !mission.IsCompleted && Advances(config, purchase))
                return true;
        }
        return false;
    }

    private bool Advances(MissionConfig config, BalancePurchase purchase)
    {
        // A play-time mission names no room.
        if (_rooms.GetItem(config.RoomId) is not { } room)
            return false;
        // An opening counts whatever the mission wants done inside the room; an upgrade must also
        // fit the goal itself. Any other kind of purchase, such as a runway, never matches.
        return purchase switch
        {
            // Every goal over a room needs the room open first.
            RoomOpening opening => opening.Room == room && config.MissionType is not (MissionType.PlayTime or MissionType.Null),
            ItemUpgrade upgrade => upgrade.Room == room && Advances(config, room, upgrade),
            _ => false,
        };
    }

    private static bool Advances(MissionConfig config, RoomState room, ItemUpgrade upgrade)
    {
        var item = upgrade.Item;
        var level = item.Upgrade.Level.Value;
        // The item found by id must be this very item, so a matching id alone is not enough. The
        // room's own improvement is thereby told apart from its places and content.
        var isPlace = item is ServicePlaceState && room.Service.GetItem(item.Id) == item;
        var isContent = !isPlace && room.Content.GetItem(item.Id) == item;
        var isListed = config.TotalContentIds.Contains(item.Id);
        // Purchase goals want only the first level, from 0 to 1. Upgrade goals accept any level
        // below the target, including 0: with a target of 3, an item at level 2 still counts and
        // one at level 3 does not.
        return config.MissionType switch
        {
            MissionType.UpgradeRoom => item == room.Improvement && level < config.TargetProgress,
            MissionType.PurchaseServicePlace => isPlace && isListed && level == 0,
            MissionType.PurchaseContent => isContent && isListed && level == 0,
            MissionType.UpgradeServicePlace => isPlace && isListed && level < config.TargetProgress,
            MissionType.UpgradeContent => isContent && isListed && level < config.TargetProgress,
            _ => false,
        };
    }
}
