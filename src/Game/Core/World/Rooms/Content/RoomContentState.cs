using Game.Core.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Data;
using Game.Data.Configs;
using Game.Improved;
using Mirt.Boosters;
using Mirt.Boosters.Common;
using Mirt.Boosters.Groups;
using Mirt.Common;
using Mirt.Common.Values.Groups;
using Mirt.Common.Values.Groups.MatchGroup;

namespace Game.Core.World.Rooms.Content;

/// <summary>
/// A room's content items (tables, shelves, seats, generators) and the room's profit: the sum of their
/// bonuses times the room's boosters. What the profit means follows the first item's bonus type.
/// </summary>
public sealed class RoomContentState : ItemCollection<ImprovedState>
{
    /// <exception cref="ArgumentException">Two content items share an id.</exception>
    public RoomContentState(RoomContentStateData? stateData, IReadOnlyList<ImprovedConfig> configs)
    {
        VisitorCount = stateData?.VisitorCount ?? 0;
        IReadOnlyList<ImprovedStateData> saved = stateData?.Content ?? [];

        var bonuses = new DoubleValueGroup(new AdditionDoubleMatchGroup());
        foreach (var config in configs)
        {
            var record = saved.FindById(config.Id) ?? new ImprovedStateData { Id = config.Id };
            var item = new ImprovedState(record, config);
            bonuses.Add(item.Bonus, isRecalculate: false);
            AddItem(config.Id, item);
        }
        bonuses.Recalculate();
        Profit = new VariableBoosterValue<DoubleValueGroup, IBoosterGroup>(bonuses, new MultiplyBoosterGroup());
        ProfitType = configs.Count > 0 ? configs[0].BonusType : ImprovedBonusType.Null;
    }

    /// <summary>The bonus type of the first content item; <see cref="ImprovedBonusType.Null"/> without content.</summary>
    public ImprovedBonusType ProfitType { get; }

    /// <summary>Summed bonuses (the base) times the product of the active boosters (the factor).</summary>
    public VariableBoosterValue<DoubleValueGroup, IBoosterGroup> Profit { get; }

    /// <summary>Visitors using the room's content now, kept current by the scene.</summary>
    public int VisitorCount { get; set; }

    public RoomContentStateData GetStateData()
    {
        var data = new RoomContentStateData { VisitorCount = VisitorCount };
        foreach (var item in this)
            data.Content.Add(item.GetStateData());
        return data;
    }
}
