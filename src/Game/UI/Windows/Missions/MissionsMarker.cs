using Engine.Scenes;
using Game.Core.World.Missions;

namespace Game.UI.Windows.Missions;

/// <summary>A mark on the missions button, shown while any group's current mission is completed and waits to be collected.</summary>
public sealed class MissionsMarker : Component
{
    private readonly List<Mission> _missions = new();

    /// <summary>The mark shown and hidden; it is not this component's own object, which keeps listening.</summary>
    public GameObject? Marker { get; set; }

    public bool IsShown => Marker is { ActiveSelf: true };

    public void Init(MissionCollection missions)
    {
        ArgumentNullException.ThrowIfNull(missions);
        foreach (var group in missions)
        {
            var mission = group.Mission;
            _missions.Add(mission);
            mission.Changed += Refresh;
            mission.Completed += Refresh;
            mission.Collected += Refresh;
        }
        Refresh();
    }

    protected override void OnDestroy()
    {
        foreach (var mission in _missions)
        {
            mission.Changed -= Refresh;
            mission.Completed -= Refresh;
            mission.Collected -= Refresh;
        }
        _missions.Clear();
    }

    private void Refresh()
    {
        var isWaiting = false;
        foreach (var mission in _missions)
            isWaiting |= mission.IsCompleted;
        Marker?.SetActive(isWaiting);
    }
}
