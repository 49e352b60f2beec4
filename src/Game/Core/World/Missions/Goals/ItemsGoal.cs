using Game.Core.World.Rooms;
using Game.Data.Configs;
using Game.Improved;
using Mirt.Common;

namespace Game.Core.World.Missions.Goals;

/// <summary>
/// A goal over some of a room's service places or content items: how many of the listed ones meet the goal's
/// condition, toward the mission's required count. Listed ids the room does not have are skipped.
/// </summary>
public abstract class ItemsGoal : IGoal
{
    private readonly GoalText _text;

    protected ItemsGoal(MissionConfig config, RoomState room, IReadOnlyList<ImprovedState> items, GoalText text)
    {
        Config = config;
        Room = room;
        Items = new List<ImprovedState>(items);
        _text = text;
    }

    public event Action<int, int>? ProgressChanged;

    public int TargetProgress => Config.ContentRequiredCount;

    public int Progress { get; private set; }

    protected MissionConfig Config { get; }

    protected RoomState Room { get; }

    /// <summary>The watched items, in the order the mission lists them; emptied by <see cref="Clear"/>.</summary>
    protected List<ImprovedState> Items { get; }

    /// <exception cref="InvalidOperationException">None of the listed items is in the room.</exception>
    public string GetDescription() => _text.Describe(Config.Description, DescriptionArguments());

    public string ProgressToString() => GoalText.Progress(Math.Min(Progress, TargetProgress), TargetProgress);

    public void Clear()
    {
        foreach (var item in Items)
            Unwatch(item);
        Items.Clear();
    }

    /// <summary>The items of <paramref name="roomItems"/> with the listed ids, each once, in list order.</summary>
    protected static List<ImprovedState> Select<T>(MissionConfig config, ItemCollection<T> roomItems) where T : ImprovedState
    {
        var selected = new List<ImprovedState>();
        foreach (var id in config.TotalContentIds)
        {
            if (roomItems.TryGetItem(id, out var item) && !selected.Contains(item))
                selected.Add(item);
        }
        return selected;
    }

    /// <summary>Starts watching every item and counts them once.</summary>
    protected void Watch()
    {
        foreach (var item in Items)
            Watch(item);
        Progress = Count();
    }

    protected abstract void Watch(ImprovedState item);

    protected abstract void Unwatch(ImprovedState item);

    /// <summary>How many watched items meet the condition now.</summary>
    protected abstract int Count();

    protected virtual object[] DescriptionArguments() =>
        [Config.ContentRequiredCount, FirstItemName(), _text.Localize(Room.Config.Name)];

    protected string FirstItemName()
    {
        if (Items.Count == 0)
            throw new InvalidOperationException(
                $"Mission {Config.Id} of group {Config.GroupId} watches no item of room {Config.RoomId}: " +
                "none of its content ids is in the room.");
        return _text.Localize(Items[0].Config.Name);
    }

    protected string Localize(string key) => _text.Localize(key);

    /// <summary>Counts again and reports when the count changed.</summary>
    protected void Recount()
    {
        var progress = Count();
        if (progress == Progress)
            return;
        Progress = progress;
        ProgressChanged?.Invoke(progress, TargetProgress);
    }
}
