/*
 * Checks missions against their folder, their group and the rooms they refer to. Validate walks
 * the groups and handles ids, ValidateMission picks the rules that fit the mission type, and
 * ValidateWatchedItems tests whether an item goal can be met. The room lookup must come from
 * RoomValidator, which also reports null items that are merely passed over here. Methods return
 * early once a later check would depend on a value already found wrong.
 */
using Game.Data.Configs;
using Game.Data.Loading;

namespace Game.Data.Validation;

/// <summary>Checks the mission groups: every mission watches an existing room and items, can be completed and pays a reward.</summary>
internal static class MissionValidator
{
    /// <summary>The rewards a mission can pay on collection; any other kind would pay nothing.</summary>
    public static readonly IReadOnlySet<RewardType> PayableRewards =
        new HashSet<RewardType> { RewardType.Money, RewardType.Gems, RewardType.OfflineEaringsTimeHours };

    /// <summary>
    /// The position in groups carries meaning: index 0 is group 1, index 1 is group 2, and so on.
    /// </summary>
    public static void Validate(IReadOnlyList<IReadOnlyList<Loaded<MissionConfig>>> groups,
        IReadOnlyDictionary<int, RoomConfig> rooms, ConfigurationErrors errors)
    {
        for (var number = 1; number <= groups.Count; number++)
        {
            var group = groups[number - 1];
            // Created anew for each group, so the same mission id may occur in different groups.
            var files = new Dictionary<int, string>();
            foreach (var mission in group)
            {
                var checks = new FileChecks(errors, mission.Resource);
                if (mission.Config.GroupId != number)
                    checks.Fail(nameof(MissionConfig.GroupId), $"is {mission.Config.GroupId}, but the mission lies in the folder of group {number}.");
                if (files.TryGetValue(mission.Config.Id, out var first))
                    checks.Fail(nameof(MissionConfig.Id), $"is {mission.Config.Id}, which '{first}' already uses; mission ids must be unique within their group.");
                else
                    files.Add(mission.Config.Id, mission.Resource);
                ValidateMission(checks, mission.Config, rooms);
            }
        }
    }

    private static void ValidateMission(FileChecks checks, MissionConfig mission, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        checks.AtLeast(nameof(mission.Id), mission.Id, 1);
        checks.Text(nameof(mission.Description), mission.Description);
        // Runs before the early returns below, so a reward mistake is reported even when the type
        // or room is wrong too.
        ValidateReward(checks, mission);
        if (!checks.Named(nameof(mission.MissionType), mission.MissionType))
            return;
        // A play time goal concerns no room, so RoomId and the watched items are not examined.
        if (mission.MissionType == MissionType.PlayTime)
        {
            checks.AtLeast(nameof(mission.TargetProgress), mission.TargetProgress, 1);
            return;
        }
        // The cases below read the room's levels and items, so an unknown id ends the checks here.
        if (!rooms.TryGetValue(mission.RoomId, out var room))
        {
            checks.Fail(nameof(mission.RoomId), $"is {mission.RoomId}, which names no room.");
            return;
        }
        switch (mission.MissionType)
        {
            // The target must be a level the room can reach: with a maximum of 10, targets 1 to 10
            // pass while 0 and 11 fail.
            case MissionType.UpgradeRoom:
                var maximum = room.Improvement.UpgradeLevelData.MaximumLevel;
                if (mission.TargetProgress < 1 || mission.TargetProgress > maximum)
                    checks.Fail(nameof(mission.TargetProgress), $"is {mission.TargetProgress}; room {room.Id} goes from level 1 to {maximum}.");
                break;
            case MissionType.PurchaseServicePlace:
                ValidateWatchedItems(checks, mission, room.ServicePlaces, nameof(room.ServicePlaces), room.Id, isUpgrade: false);
                break;
            case MissionType.UpgradeServicePlace:
                ValidateWatchedItems(checks, mission, room.ServicePlaces, nameof(room.ServicePlaces), room.Id, isUpgrade: true);
                break;
            case MissionType.PurchaseContent:
                ValidateWatchedItems(checks, mission, room.Content, nameof(room.Content), room.Id, isUpgrade: false);
                break;
            case MissionType.UpgradeContent:
                ValidateWatchedItems(checks, mission, room.Content, nameof(room.Content), room.Id, isUpgrade: true);
                break;
        }
    }

    private static void ValidateReward(FileChecks checks, MissionConfig mission)
    {
        if (!PayableRewards.Contains(mission.RewardType))
        {
            var names = string.Join(", ", PayableRewards);
            checks.Fail(nameof(mission.RewardType), $"is '{mission.RewardType}'; a mission can pay only {names}.");
        }
        checks.AtLeast(nameof(mission.RewardCount), mission.RewardCount, 1);
    }

    /// <summary>
    /// Resolves the listed ids to distinct items first, then tests the required count against them,
    /// and for upgrades also the target level. A purchase goal stops after the count, so its
    /// TargetProgress is not checked.
    /// </summary>
    private static void ValidateWatchedItems(FileChecks checks, MissionConfig mission, IReadOnlyList<ImprovedConfig> items,
        string part, int roomId, bool isUpgrade)
    {
        // Holds only ids that were found and not repeated; the limits below use its size rather
        // than the length of TotalContentIds.
        var watched = new List<ImprovedConfig>();
        for (var i = 0; i < mission.TotalContentIds.Count; i++)
        {
            var id = mission.TotalContentIds[i];
            // The null-conditional access passes over null entries in the room's list, which would
            // otherwise throw here.
            var item = items.FirstOrDefault(candidate => candidate?.Id == id);
            if (item is null)
                checks.Fail($"{nameof(mission.TotalContentIds)}[{i}]", $"is {id}, but room {roomId} has no entry with that id in its {part}.");
            else if (watched.Contains(item))
                checks.Fail($"{nameof(mission.TotalContentIds)}[{i}]", $"repeats id {id}; each item counts once.");
            else
                watched.Add(item);
        }
        if (mission.TotalContentIds.Count == 0)
        {
            checks.Fail(nameof(mission.TotalContentIds), $"is empty; the goal needs at least one of room {roomId}'s {part} to watch.");
            return;
        }
        // For ids 1, 2, 2 the watched list has 2 items, so a required count of 3 fails although
        // three ids are written. If no id was valid, the list is empty and no count can pass.
        if (mission.ContentRequiredCount < 1 || mission.ContentRequiredCount > watched.Count)
        {
            checks.Fail(nameof(mission.ContentRequiredCount),
                $"is {mission.ContentRequiredCount}; it must lie between 1 and the {watched.Count} watched items.");
            return;
        }
        if (!isUpgrade)
            return;
        if (mission.TargetProgress < 1)
        {
            checks.Fail(nameof(mission.TargetProgress), $"is {mission.TargetProgress}; the level to reach must be at least 1.");
            return;
        }
        // Counts the items whose own maximum allows the target. With maximum levels 5, 10 and 20
        // and a target of 10, 2 items qualify, so a required count of 2 passes and 3 fails.
        var reachable = watched.Count(item => item.UpgradeLevelData.MaximumLevel >= mission.TargetProgress);
        if (reachable < mission.ContentRequiredCount)
        {
            checks.Fail(nameof(mission.TargetProgress),
                $"is {mission.TargetProgress}, but only {reachable} of the watched items can reach that level and {mission.ContentRequiredCount} must; the mission could never be completed.");
        }
    }
}
