/*
 * Draws one mission into labels, an icon and a switch, and redraws them whenever the mission
 * reports a change. Init takes the mission once and ties its three events to Render, which reads
 * everything afresh from the mission and leaves the reward part to ShowReward. The display parts
 * are optional, and a missing one is skipped.
 */
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Missions;
using Game.Data;
using Game.Data.Configs;
using Mirt.ScientificNotation;
using Mirt.Switches.Common;
using Mirt.Time;
using Mirt.UI.Look;

namespace Game.UI.Windows.Missions;

/// <summary>The current mission of a group: what to do, how far along it is, and whether its reward waits.</summary>
public sealed class MissionItem : Component
{
    public Label? DescriptionDisplay { get; set; }

    public Label? ProgressDisplay { get; set; }

    /// <summary>What collecting pays: the amount.</summary>
    public Label? RewardDisplay { get; set; }

    /// <summary>What collecting pays: the kind, by its icon.</summary>
    public Image? RewardIcon { get; set; }

    /// <summary>On while the mission is completed and its reward not collected.</summary>
    public Switch? CompletedSwitch { get; set; }

    public Mission? Mission { get; private set; }

    public void Init(Mission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        if (Mission is not null)
            throw new InvalidOperationException($"The mission item '{Name}' shows one group's mission.");
        // Set before listening starts, because Render relies on Mission not being null.
        Mission = mission;
        this.Listen(
            () =>
            {
                mission.Changed += Render;
                mission.Completed += Render;
                mission.ProgressChanged += OnProgressChanged;
                // Draws at once, so changes made while nobody listened are shown too.
                Render();
            },
            () =>
            {
                mission.Changed -= Render;
                mission.Completed -= Render;
                mission.ProgressChanged -= OnProgressChanged;
            });
    }

    /// <summary>
    /// The arguments are dropped because Render reads the progress from the mission itself.
    /// </summary>
    private void OnProgressChanged(int progress, int target) => Render();

    private void Render()
    {
        var mission = Mission!;
        if (DescriptionDisplay is not null)
            DescriptionDisplay.Text = mission.GetDescription();
        if (ProgressDisplay is not null)
            ProgressDisplay.Text = mission.ProgressToString();
        CompletedSwitch?.SetState(mission.IsCompleted);
        ShowReward(mission.Config);
    }

    private void ShowReward(MissionConfig? config)
    {
        // A missing config, a count of zero or less, or a type without an icon hides both icon and
        // amount. Past this check config is not null, which the later config! relies on.
        var hasReward = config is { RewardCount: > 0 } && IconOf(config.RewardType) is not null;
        RewardIcon?.GameObject.SetActive(hasReward);
        RewardDisplay?.GameObject.SetActive(hasReward);
        if (!hasReward)
            return;
        if (RewardIcon is not null)
            RewardIcon.Sprite = IconOf(config!.RewardType);
        // Offline time is counted in hours but formatted from seconds: a RewardCount of 2 passes 2
        // * 3600 = 7200 to TimeConvertor. Other rewards are written as plain amounts.
        if (RewardDisplay is not null)
            RewardDisplay.Text = config!.RewardType == RewardType.OfflineEaringsTimeHours
                ? TimeConvertor.Get(config.RewardCount * SecondsInHour, TimeFormatType.TwoValuesWithText)
                : config.RewardCount.ToScnString();
    }

    private const double SecondsInHour = 3600;

    /// <summary>
    /// Also decides which rewards can be shown: a type that falls to null here has its reward
    /// hidden by ShowReward.
    /// </summary>
    private static string? IconOf(RewardType type) => type switch
    {
        RewardType.Money => IconPaths.Money,
        RewardType.Gems => IconPaths.Gems,
        RewardType.OfflineEaringsTimeHours => IconPaths.Clock,
        _ => null,
    };
}
