using Game.Core.World.Missions;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Missions;

/// <summary>The missions window: the current mission of every group side by side, each collected from here.</summary>
public sealed class MissionsWindow : Window
{
    private readonly List<MissionGroupDisplay> _groupDisplays = new();

    /// <summary>The group displays in order: display i shows group i + 1.</summary>
    public IList<MissionGroupDisplay> GroupDisplays => _groupDisplays;

    public void Init(MissionCollection missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        for (var i = 0; i < _groupDisplays.Count; i++)
        {
            if (missions.GetItem(i + 1) is { } group)
                _groupDisplays[i].Init(group);
            else
                _groupDisplays[i].GameObject.SetActive(false);
        }
    }
}
