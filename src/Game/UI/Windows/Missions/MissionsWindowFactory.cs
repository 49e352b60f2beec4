/*
 * Assembles the missions window once, as objects with their references wired, and leaves live data
 * to others. Build makes the frame and a row, then asks Group for one card per group and stores
 * each display in the window's list, whose order decides which group a card shows. Within a card
 * two switches choose what is visible: one between the mission and the finished line, one between
 * the collect button and the in-progress line. MissionsWindow.Init later binds the cards to
 * groups.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Windows.Runways;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Missions;

/// <summary>Builds the missions window: a card per mission group, side by side.</summary>
public static class MissionsWindowFactory
{
    /// <summary>
    /// Sets how many displays exist, and MissionsWindow.Init walks the displays, not the groups:
    /// with two groups the third card is hidden, and a fourth group would get no card.
    /// </summary>
    public const int GroupCount = 3;
    public static readonly Vector2 Size = new(900f, 440f);

    public static MissionsWindow Build(GameObject layer)
    {
        var parts = WindowBuilder.Build<MissionsWindow>(layer, "Missions window", Size, "missions.title", IconPaths.Missions);
        var window = parts.Window;
        var row = parts.Content.GameObject.Row(Spacing.L, expandWidth: true);
        // Cards must be added in ascending order, because Init gives display i the group i + 1;
        // index 0 is headed 1 and shows group 1.
        for (var i = 0; i < GroupCount; i++)
            window.GroupDisplays.Add(Group(row, i + 1));
        return window;
    }

    private static MissionGroupDisplay Group(GameObject row, int number)
    {
        var card = row.AddStyledPanel($"Group {number}", PanelStyles.Card).GameObject;
        // The card's background takes no pointer hits.
        card.GetComponent<Image>()!.RaycastTarget = false;
        var heading = card.AddFormattedText("Heading", "missions.group", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        heading.SetValue(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        heading.Label().RectTransform.SetInsets(Spacing.L, Spacing.M, Spacing.L, 0f);

        var itemObject = card.AddUiChild("Mission");
        itemObject.Rect().SetInsets(0f, 40f, 0f, 0f);
        var description = itemObject.AddText("Description", string.Empty, TypeScale.Body, TextAlignment.TopLeft);
        description.Wrap = true;
        // The bottom inset of 176 keeps wrapped text above the progress line, which starts 128 up
        // and is 36 high, so it ends at 164.
        description.RectTransform.SetInsets(Spacing.L, 0f, Spacing.L, 176f);
        var progress = itemObject.AddText("Progress", string.Empty, TypeScale.Title, TextAlignment.Left, Palette.Accent);
        progress.RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -128f), new Vector2(-2 * Spacing.L, 36f));
        var rewardIcon = itemObject.AddIcon("Reward icon", IconPaths.Money);
        rewardIcon.RectTransform.Place(UiAnchor.BottomLeft, new Vector2(Spacing.L, -86f), new Vector2(24f));
        var reward = itemObject.AddText("Reward", string.Empty, TypeScale.Body, TextAlignment.Left, Palette.Positive);
        // The shift of 20 and the extra 40 off the width move only the left edge, to Spacing.L +
        // 40, clear of the 24 wide icon; the right margin stays Spacing.L.
        reward.RectTransform.Place(UiAnchor.StretchBottom, new Vector2(20f, -82f), new Vector2(-2 * Spacing.L - 40f, 32f));
        var done = itemObject.AddIcon("Done", IconPaths.Check);
        done.Color = Palette.Positive;
        done.RectTransform.Place(UiAnchor.BottomRight, new Vector2(-Spacing.L, -132f), new Vector2(28f));
        var collect = itemObject.AddFlightButton("Collect", ButtonStyles.Reward, "missions.collect", IconPaths.Check);
        collect.RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.L), new Vector2(-2 * Spacing.L, ButtonStyles.Reward.Height));
        var working = itemObject.AddLocalizedText("In progress", "missions.in_progress", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        // Takes the same place as the collect button, which works because the switch below shows
        // one or the other.
        working.Label().RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.L), new Vector2(-2 * Spacing.L, ButtonStyles.Reward.Height));

        var item = itemObject.AddComponent<MissionItem>();
        item.DescriptionDisplay = description;
        item.ProgressDisplay = progress;
        item.RewardDisplay = reward;
        item.RewardIcon = rewardIcon;
        var completed = itemObject.AddUiChild("Completed state");
        item.CompletedSwitch = completed.AddShowingSwitch(collect.GameObject, working.GameObject);
        // The tick follows the same state as the collect button. This has to come after
        // AddShowingSwitch, since it looks up the state component on that object and would fail on
        // null without it.
        completed.GetComponent<Mirt.Switches.States.EntitiesActivityState>()!.Entities.Add(new Mirt.Switches.States.EntityData(done.GameObject));

        var finished = card.AddLocalizedText("Finished", "missions.all_done", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        finished.Label().Wrap = true;
        finished.Label().RectTransform.SetInsets(Spacing.L, 40f, Spacing.L, Spacing.L);

        var display = card.AddComponent<MissionGroupDisplay>();
        display.Item = item;
        display.CollectButton = collect;
        display.CompletedSwitch = card.AddShowingSwitch(finished.GameObject, itemObject);
        return display;
    }
}
