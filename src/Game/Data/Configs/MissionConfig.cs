using System.Globalization;

namespace Game.Data.Configs;

/// <summary>One mission of a mission group. Group n is the folder <see cref="Path"/> + n + "/", one file per mission.</summary>
public sealed record MissionConfig
{
    /// <summary>The folder that holds the numbered group folders.</summary>
    public const string Path = "Data/Missions/";

    /// <summary>Forms a group's folder from <see cref="Path"/> and the group number.</summary>
    public const string GroupPathFormat = "{0}{1}/";

    /// <summary>The group number, for the designers' reading; it must be the number of the group's folder.</summary>
    public required int GroupId { get; init; }

    /// <summary>Order of the mission within its group and key of the saved current mission.</summary>
    public required int Id { get; init; }

    public required MissionType MissionType { get; init; }

    /// <summary>The room the goal watches; always the id of an existing room.</summary>
    public required int RoomId { get; init; }

    /// <summary>Ids of the service places or content items the goal watches.</summary>
    public required IReadOnlyList<int> TotalContentIds { get; init; }

    /// <summary>How many of the watched items must be bought or reach the target level.</summary>
    public required int ContentRequiredCount { get; init; }

    /// <summary>The level to reach (upgrade goals) or the seconds of play (play-time goal).</summary>
    public required int TargetProgress { get; init; }

    /// <summary>Localisation key of the description format.</summary>
    public required string Description { get; init; }

    public required RewardType RewardType { get; init; }

    public required int RewardCount { get; init; }

    /// <summary>The folder of mission group <paramref name="groupId"/>.</summary>
    public static string GetGroupPath(int groupId) => string.Format(CultureInfo.InvariantCulture, GroupPathFormat, Path, groupId);
}
