using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Missions;
using Mirt.Switches.Common;

namespace Game.UI.Windows.Missions;

/// <summary>The current mission of a group: what to do, how far along it is, and whether its reward waits.</summary>
public sealed class MissionItem : Component
{
    public Label? DescriptionDisplay { get; set; }

    public Label? ProgressDisplay { get; set; }

    /// <summary>On while the mission is completed and its reward not collected.</summary>
    public Switch? CompletedSwitch { get; set; }

    public Mission? Mission { get; private set; }

    public void Init(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (Mission is not null)
            throw new InvalidOperationException($"The mission item '{Name}' shows one group's mission.");
        Mission = mission;
        this.Listen(
            () =>
            {
                mission.Changed += Render;
                mission.Completed += Render;
                mission.ProgressChanged += OnProgressChanged;
                Render();
            },
            () =>
            {
                mission.Changed -= Render;
                mission.Completed -= Render;
                mission.ProgressChanged -= OnProgressChanged;
            });
    }

    private void OnProgressChanged(int progress, int target) => Render();

    private void Render()
    {
        var mission = Mission!;
        if (DescriptionDisplay is not null)
            DescriptionDisplay.Text = mission.GetDescription();
        if (ProgressDisplay is not null)
            ProgressDisplay.Text = mission.ProgressToString();
        CompletedSwitch?.SetState(mission.IsCompleted);
    }
}
