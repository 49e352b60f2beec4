using Game.Core.Data;
using Game.Core.World.Missions.Data;
using Game.Core.World.Missions.Goals;
using Game.Data.Configs;
using Game.Purchasing.Reward;
using Mirt.Common;

namespace Game.Core.World.Missions;

/// <summary>The independent mission groups, keyed and ordered by group number 1, 2, 3, ….</summary>
public sealed class MissionCollection : ItemCollection<MissionGroup>
{
    /// <param name="groups">The saved groups; none counts as none saved.</param>
    /// <param name="groupConfigs">The missions of group 1, 2, 3, … in that order; the first empty group ends the list.</param>
    /// <param name="goals">Builds the missions' goals.</param>
    /// <param name="rewards">Pays the missions' rewards.</param>
    public MissionCollection(IReadOnlyList<MissionGroupStateData>? groups, IReadOnlyList<IReadOnlyList<MissionConfig>> groupConfigs,
        GoalFactory goals, IRewardAccrual rewards)
    {
        groups ??= [];
        for (var groupId = 1; groupId <= groupConfigs.Count; groupId++)
        {
            var configs = groupConfigs[groupId - 1];
            if (configs.Count == 0)
                break;
            var record = groups.FindById(groupId) ?? new MissionGroupStateData { GroupId = groupId };
            AddItem(groupId, new MissionGroup(groupId, record, configs, goals, rewards));
        }
    }

    public MissionCollectionStateData GetStateData()
    {
        var groups = new List<MissionGroupStateData>(Count);
        foreach (var group in this)
            groups.Add(group.GetStateData());
        return new MissionCollectionStateData { Groups = groups };
    }
}
