using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Missions;
using Mirt.Switches.Common;

namespace Game.UI.Windows.Missions;

/// <summary>One mission group in the missions window: its current mission and the button that collects its reward.</summary>
public sealed class MissionGroupDisplay : Component
{
    private bool _wired;

    public MissionItem? Item { get; set; }

    public Button? CollectButton { get; set; }

    /// <summary>On once the group has no mission left.</summary>
    public Switch? CompletedSwitch { get; set; }

    public MissionGroup? Group { get; private set; }

    /// <summary>
    /// Starts the group's first mission, unless a display already started it, and shows it. Starting it again would
    /// skip a mission the player never saw.
    /// </summary>
    public void Init(MissionGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (Group is not null)
            throw new InvalidOperationException($"The mission group display '{Name}' shows one group.");
        Group = group;
        if (group.Mission.Config is null && !group.IsCompleted)
            group.SetMission();
        if (!_wired && CollectButton is not null)
        {
            _wired = true;
            CollectButton.Clicked += Collect;
        }
        Item?.Init(group.Mission);
        if (group.IsCompleted)
            Item?.GameObject.SetActive(false);
        group.Completed += OnCompleted;
        CompletedSwitch?.SetState(group.IsCompleted);
    }

    public void Collect() => Group?.Mission.Collect();

    protected override void OnDestroy()
    {
        if (Group is not null)
            Group.Completed -= OnCompleted;
    }

    private void OnCompleted() => CompletedSwitch?.SetState(true);
}
