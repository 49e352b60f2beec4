/*
 * Assembles what a mission needs to run in a test: rooms, a goal factory over them, a reward
 * recorder and a text table. Config and Saved make the input data, Group and Mission turn it into
 * live objects, and Buy raises levels in the rooms so that goals see progress. The objects made
 * from one fixture share its rooms and its reward list. TimerTicker.Instance must exist before the
 * constructor runs, so tests create their host first.
 */
using Game.Core.World.Missions;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Core.World.Rooms;
using Game.Data;
using Game.Data.Configs;
using Game.Improved;
using Game.Purchasing.Reward;
using Mirt.LocalizationSpace;
using Mirt.Time.Timer;

namespace Game.Tests.World.Missions;

/// <summary>Missions over a small airport, with their rewards and texts recorded.</summary>
internal sealed class MissionFixture
{
    public MissionFixture(params RoomConfig[] rooms)
    {
        // Without arguments there is one room, number 1, which matches the default roomId in
        // Config.
        Rooms = RoomFixture.Rooms(rooms.Length == 0 ? [RoomFixture.Room(1)] : rooms);
        // Texts is already set here, because property initializers run before the constructor
        // body.
        Goals = new GoalFactory(Rooms, TimerTicker.Instance!, Texts);
    }

    public RoomStateCollection Rooms { get; }

    public GoalFactory Goals { get; }

    public RecordingRewards Rewards { get; } = new();

    public TextTable Texts { get; } = new();

    public static MissionConfig Config(int id, MissionType type, int roomId = 1, int[]? ids = null, int required = 0,
        int target = 0, RewardType reward = RewardType.Money, int rewardCount = 100) => new()
    {
        GroupId = 1,
        Id = id,
        MissionType = type,
        RoomId = roomId,
        TotalContentIds = ids ?? [],
        ContentRequiredCount = required,
        TargetProgress = target,
        Description = "mission." + type,
        RewardType = reward,
        RewardCount = rewardCount,
    };

    public static MissionGroupStateData Saved(int groupId, int missionId, int progress = 0) =>
        new() { GroupId = groupId, MissionId = missionId, Mission = new MissionStateData { Progress = progress } };

    /// <summary>
    /// The group is returned before SetMission is called, so tests can inspect that state or
    /// subscribe first.
    /// </summary>
    public MissionGroup Group(MissionGroupStateData saved, params MissionConfig[] configs) =>
        new(saved.GroupId, saved, configs, Goals, Rewards);

    /// <summary>
    /// Set runs before the mission is returned, so a handler added by the caller misses a
    /// completion that happens at once. Tests of that event build the Mission themselves.
    /// </summary>
    public Mission Mission(MissionConfig config, int savedProgress = 0)
    {
        var mission = new Mission(savedProgress, Goals, Rewards);
        mission.Set(config);
        return mission;
    }

    public RoomState Room(int id) => Rooms.GetItem(id)!;

    public static void Buy(ImprovedState item, int levels = 1) => item.Upgrade.Level.Upgrade(levels);

    /// <summary>
    /// Keeps payments in the order they were made and credits no currency.
    /// </summary>
    public sealed class RecordingRewards : IRewardAccrual
    {
        public List<(RewardType Type, double Reward)> Paid { get; } = [];

        public void Accrue(RewardType type, double reward) => Paid.Add((type, reward));
    }

    /// <summary>Texts as "[key]", with the description formats of the mission kinds.</summary>
    public sealed class TextTable : ILocalization
    {
        private readonly Dictionary<string, string> _texts = new()
        {
            ["mission.PurchaseRoom"] = "Open {0}",
            ["mission.PurchaseContent"] = "Buy {0} × {1} in {2}",
            ["mission.UpgradeServicePlace"] = "Raise {0} × {1} in {2} to level {3}",
            ["mission.UpgradeRoom"] = "Raise {0} to level {1}",
            ["mission.PlayTime"] = "Play for {0}",
            ["mission.Null"] = "Broken {1",
        };

        public event Action<ILocalization>? OnChangeLanguage
        {
            // Handlers are accepted and dropped, since the language never changes in this table.
            add { }
            remove { }
        }

        /// <summary>
        /// An unknown key comes back in brackets, so "room1" reads "[room1]" and a test can see
        /// which key was asked for. A null or empty key gives null.
        /// </summary>
        public string? GetValue(string? key) =>
            string.IsNullOrEmpty(key) ? null : _texts.GetValueOrDefault(key, "[" + key + "]");
    }
}
