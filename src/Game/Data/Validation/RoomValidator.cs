/*
 * Checks rooms in two passes: the first indexes them by id, the second validates their contents
 * against that index. ValidateRoom applies the item rules to the room's own improvement, its
 * service places and its content, with ItemPart selecting the bonus rule. The room's profit type
 * is taken from its first content item and passed down for comparison. Problems are recorded
 * rather than thrown, so the returned lookup may hold rooms with mistakes, and the caller has to
 * check the errors before using the data.
 */
using Game.Data.Configs;
using Game.Data.Loading;

namespace Game.Data.Validation;

/// <summary>Checks the rooms and everything in them, including that every level requirement names a room.</summary>
internal static class RoomValidator
{
    /// <summary>Validates the rooms and returns them by id (the first file of a repeated id wins).</summary>
    public static IReadOnlyDictionary<int, RoomConfig> Validate(IReadOnlyList<Loaded<RoomConfig>> rooms, ConfigurationErrors errors)
    {
        var files = new Dictionary<int, string>();
        var byId = new Dictionary<int, RoomConfig>();
        // The index must be complete before any room is validated, because a level requirement may
        // name a room that comes later in the list.
        foreach (var room in rooms)
        {
            if (files.TryGetValue(room.Config.Id, out var first))
            {
                errors.Add(room.Resource, nameof(RoomConfig.Id),
                    $"is {room.Config.Id}, which '{first}' already uses; room ids must be unique.");
                // A repeated id stays out of the index, where Add would throw, but the room itself
                // is still validated in the second pass.
                continue;
            }
            files.Add(room.Config.Id, room.Resource);
            byId.Add(room.Config.Id, room.Config);
        }
        foreach (var room in rooms)
            ValidateRoom(new FileChecks(errors, room.Resource), room.Config, byId);
        return byId;
    }

    private static void ValidateRoom(FileChecks checks, RoomConfig room, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        checks.AtLeast(nameof(room.Id), room.Id, 1);
        checks.Text(nameof(room.Name), room.Name);
        checks.Text(nameof(room.Description), room.Description);
        checks.Text(nameof(room.Icon), room.Icon);
        checks.Text(nameof(room.MiniIcon), room.MiniIcon);
        checks.AtLeast(nameof(room.OpenPrice), room.OpenPrice, 0);

        // The room earns what its first content item earns; everything else in the room must agree with it.
        var profitType = room.Content.FirstOrDefault()?.BonusType ?? ImprovedBonusType.Null;
        // When the first content entry is missing or null, the profit type is Null, and the
        // improvement's bonus type must then be Null as well.
        ValidateItem(checks, nameof(room.Improvement), room.Improvement, ItemPart.Improvement, profitType, rooms);
        ValidateItems(checks, nameof(room.ServicePlaces), room.ServicePlaces, ItemPart.ServicePlace, profitType, rooms);
        ValidateItems(checks, nameof(room.Content), room.Content, ItemPart.Content, profitType, rooms);
        ValidateAdministrator(checks, room.Administrator);
    }

    private static void ValidateItems(FileChecks checks, string field, IReadOnlyList<ImprovedConfig> items, ItemPart part,
        ImprovedBonusType profitType, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        // Maps an item id to its first index. Ids are compared only inside this list, so a service
        // place and a content item may share one.
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < items.Count; i++)
        {
            var itemField = $"{field}[{i}]";
            var item = items[i];
            if (!checks.Present(itemField, item))
                continue;
            if (seen.TryGetValue(item.Id, out var first))
                checks.Fail(itemField + ".Id", $"is {item.Id}, which {field}[{first}] already uses; ids must be unique within the room's {field}.");
            else
                seen.Add(item.Id, i);
            ValidateItem(checks, itemField, item, part, profitType, rooms);
        }
    }

    /// <summary>
    /// Shared by the improvement and the list items. The field prefix tells them apart in messages,
    /// as in Improvement.Bonus or Content[1].Bonus.
    /// </summary>
    private static void ValidateItem(FileChecks checks, string field, ImprovedConfig item, ItemPart part,
        ImprovedBonusType profitType, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        checks.Text(field + ".Name", item.Name);
        checks.Text(field + ".Description", item.Description);
        checks.Text(field + ".Icon", item.Icon);
        ValidateBonusType(checks, field + ".BonusType", item.BonusType, part, profitType);
        checks.Finite(field + ".Bonus", item.Bonus);
        checks.Finite(field + ".IncreaseBonus", item.IncreaseBonus);
        checks.AtLeast(field + ".Energy", item.Energy, 0);
        checks.AtLeast(field + ".IncreaseEnergy", item.IncreaseEnergy, 0);
        ValidateUpgrade(checks, field + ".UpgradeLevelData", item.UpgradeLevelData, rooms);
        // Comes last and gives up silently on numbers that the checks above have already reported.
        ValidateBonusRange(checks, field, item, part);
    }

    private static void ValidateBonusType(FileChecks checks, string field, ImprovedBonusType type, ItemPart part, ImprovedBonusType profitType)
    {
        switch (part)
        {
            case ItemPart.ServicePlace:
                if (type != ImprovedBonusType.Time)
                    checks.Fail(field, $"is '{type}'; a service place's bonus is its service time, so it must be 'Time'.");
                break;
            case ItemPart.Content:
                // Time gets its own message first. Named then rejects Null and undefined values,
                // so only a real type is compared with the profit type.
                if (type == ImprovedBonusType.Time)
                    checks.Fail(field, "is 'Time'; service times belong to service places, not to content items.");
                else if (checks.Named(field, type) && type != profitType)
                    checks.Fail(field, $"is '{type}', but the room's first content item earns '{profitType}'; all content items of a room earn the same kind of bonus.");
                break;
            // Named is not used here because Null is the correct value for a room without content.
            case ItemPart.Improvement:
                if (type != profitType)
                    checks.Fail(field, $"is '{type}'; the room's own bonus adds to its content's, so it must be the room's profit type '{profitType}' (the type of its first content item).");
                break;
        }
    }

    private static void ValidateUpgrade(FileChecks checks, string field, UpgradeLevelData upgrade, IReadOnlyDictionary<int, RoomConfig> rooms)
    {
        checks.AtLeast(field + ".UpgradePrice", upgrade.UpgradePrice, 0);
        // Exactly 1 is refused as well, since Above excludes its bound.
        checks.Above(field + ".CoefPrice", upgrade.CoefPrice, 1);
        checks.AtLeast(field + ".MaximumLevel", upgrade.MaximumLevel, 1);
        if (upgrade.StartLevel < 0 || upgrade.StartLevel > upgrade.MaximumLevel)
            checks.Fail(field + ".StartLevel", $"is {upgrade.StartLevel}; it must lie between 0 and MaximumLevel ({upgrade.MaximumLevel}).");
        // Levels is indexed by the current level, so a maximum of 3 needs entries 0, 1 and 2.
        // Extra entries are accepted but still go through the loop below.
        if (upgrade.Levels.Count < upgrade.MaximumLevel)
        {
            checks.Fail(field + ".Levels",
                $"has {upgrade.Levels.Count} entries but MaximumLevel is {upgrade.MaximumLevel}; every level from 0 to {upgrade.MaximumLevel - 1} needs the requirement of its next step.");
        }
        for (var level = 0; level < upgrade.Levels.Count; level++)
        {
            var entryField = $"{field}.Levels[{level}]";
            var entry = upgrade.Levels[level];
            if (!checks.Present(entryField, entry))
                continue;
            // Without a known target room there is no maximum to compare with, so the level check
            // is skipped for this entry.
            if (!rooms.TryGetValue(entry.TargetRoomId, out var target))
            {
                checks.Fail(entryField + ".TargetRoomId", $"is {entry.TargetRoomId}, which names no room.");
                continue;
            }
            var targetMaximum = target.Improvement.UpgradeLevelData.MaximumLevel;
            // The limit is the maximum level of the target room's own improvement. If that is 5,
            // requirements 0 to 5 pass and 6 fails.
            if (entry.LevelTargetRoom < 0 || entry.LevelTargetRoom > targetMaximum)
            {
                checks.Fail(entryField + ".LevelTargetRoom",
                    $"is {entry.LevelTargetRoom}, but room {entry.TargetRoomId} goes from level 0 to {targetMaximum}; the step could never be taken.");
            }
        }
    }

    /// <summary>The bonus is linear in the level, so its lowest value is at level 1 or at the maximum level.</summary>
    private static void ValidateBonusRange(FileChecks checks, string field, ImprovedConfig item, ItemPart part)
    {
        var maximum = item.UpgradeLevelData.MaximumLevel;
        // These values are reported by ValidateItem and ValidateUpgrade; using them here would
        // only produce a misleading second message.
        if (maximum < 1 || !double.IsFinite(item.Bonus) || !double.IsFinite(item.IncreaseBonus))
            return;
        // Level 1 gives the plain Bonus, so the maximum level adds maximum - 1 steps. With Bonus
        // 10, IncreaseBonus -2 and maximum 6 this is 10 - 2 * 5 = 0.
        var atMaximum = item.Bonus + item.IncreaseBonus * (maximum - 1);
        // On a tie, as with a maximum of 1 or no increase, level 1 is chosen.
        var (lowest, level) = atMaximum < item.Bonus ? (atMaximum, maximum) : (item.Bonus, 1);
        // Blames the field that causes the low value: Bonus if it is already lowest at level 1,
        // IncreaseBonus if the value falls on the way up.
        var culprit = level == 1 ? ".Bonus" : ".IncreaseBonus";
        // Zero is refused for a service time but allowed for a bonus, so the lowest value of 0
        // above fails for a service place and passes for a content item.
        if (part == ItemPart.ServicePlace && lowest <= 0)
            checks.Fail(field + culprit, $"gives a service time of {lowest} s at level {level}; service times must stay above 0.");
        else if (part != ItemPart.ServicePlace && lowest < 0)
            checks.Fail(field + culprit, $"gives a bonus of {lowest} at level {level}; bonuses must not fall below 0.");
    }

    private static void ValidateAdministrator(FileChecks checks, AdministratorConfig administrator)
    {
        const string field = nameof(RoomConfig.Administrator);
        // Checked even for a room whose administrator is not available; the remaining fields
        // matter only when there is one and may otherwise stay blank.
        checks.AtLeast(field + ".MaximumLevel", administrator.MaximumLevel, 1);
        if (!administrator.IsAvailable)
            return;
        checks.Text(field + ".Name", administrator.Name);
        checks.Text(field + ".Icon", administrator.Icon);
        checks.AtLeast(field + ".Experience", administrator.Experience, 1);
        checks.AtLeast(field + ".IncreaseBonus", administrator.IncreaseBonus, 0);
    }
}
