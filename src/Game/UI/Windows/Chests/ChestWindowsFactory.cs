/*
 * Lays out two pieces of chest interface in code: the window that lists what a chest gave, and the
 * column with the free and advertisement cards. BuildRewardWindow fills the shell made by
 * WindowBuilder and hands the window the objects and the line template that ChestRewardWindow.Open
 * later works with. BuildChests makes both cards through Card and gives their buttons and time
 * texts to one AircraftChestDisplay. The class keeps no state, so the caller passes the reward
 * window to BuildChests itself.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Data.Configs;
using Game.UI.Windows.Runways;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI.Windows.Chests;

/// <summary>Builds the chest cards of a fleet page and the window that shows what a chest gave.</summary>
public static class ChestWindowsFactory
{
    public static readonly Vector2 RewardSize = new(520f, 400f);
    private const float _lineHeight = 64f;

    public static ChestRewardWindow BuildRewardWindow(GameObject layer, RareGroupConfig? rarities)
    {
        var parts = WindowBuilder.Build<ChestRewardWindow>(layer, "Chest reward window", RewardSize, "reward.window.title", IconPaths.ChestOpen);
        var window = parts.Window;
        window.RareConfigs = rarities;
        var content = parts.Content.GameObject;
        var fleet = content.AddLocalizedText("Fleet", string.Empty, TypeScale.Body, TextAlignment.Left, Palette.MutedText);
        fleet.Label().RectTransform.Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, 28f));
        var lines = content.AddUiChild("Lines");
        // Leaves 36 at the top, the fleet heading's 28 plus a gap of 8, and the Ok button's height
        // plus Spacing.L at the bottom, so the lines stay clear of both.
        lines.Rect().SetInsets(0f, 36f, 0f, ButtonStyles.Primary.Height + Spacing.L);
        lines.Column(Spacing.S);
        // Takes the same area as the lines; they do not collide because Open turns this text on
        // only when it made no line.
        var nothing = content.AddLocalizedText("Nothing", "chest.nothing_left", TypeScale.Body, TextAlignment.Centre, Palette.MutedText);
        nothing.Label().Wrap = true;
        nothing.Label().RectTransform.SetInsets(0f, 36f, 0f, ButtonStyles.Primary.Height + Spacing.L);
        var ok = content.AddFlightButton("Ok", ButtonStyles.Primary, "chest.ok");
        ok.RectTransform.Place(UiAnchor.Bottom, Vector2.Zero, new Vector2(200f, ButtonStyles.Primary.Height));
        window.AddCloseButton(ok);
        window.ParentItems = lines;
        window.NothingPart = nothing.GameObject;
        window.FleetName = fleet;
        // Runs once per reward during Open, which throws without a template. The empty texts and
        // the fleet icon are placeholders: Open puts the aircraft's own icon, name and count into
        // the returned parts.
        window.LineTemplate = parent =>
        {
            var line = parent.AddStyledPanel("Line", PanelStyles.Chip);
            line.Sized(height: _lineHeight);
            var icon = line.GameObject.AddIcon("Icon", IconPaths.Fleet);
            icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0f), new Vector2(_lineHeight - Spacing.L));
            var name = line.GameObject.AddLocalizedText("Name", string.Empty, TypeScale.Body, TextAlignment.Left);
            // The right inset of 110 keeps a long name off the blueprint icon, which begins 70
            // from the right edge and reaches 70 + 28 = 98.
            name.Label().RectTransform.SetInsets(_lineHeight + Spacing.S, 0f, 110f, 0f);
            var countIcon = line.GameObject.AddIcon("Blueprint", IconPaths.Blueprints);
            countIcon.RectTransform.Place(UiAnchor.Right, new Vector2(-70f, 0f), new Vector2(28f));
            var count = line.GameObject.AddText("Count", string.Empty, TypeScale.Title, TextAlignment.Right, Palette.Blueprints);
            count.RectTransform.Place(UiAnchor.Right, new Vector2(-Spacing.M, 0f), new Vector2(56f, _lineHeight));
            return (line.GameObject, icon, name, count);
        };
        return window;
    }

    /// <summary>The free chest and the advertisement chest, one card each, stacked in the given column.</summary>
    public static AircraftChestDisplay BuildChests(GameObject column, ChestRewardWindow? rewardWindow)
    {
        column.Column(Spacing.M);
        var display = column.AddComponent<AircraftChestDisplay>();
        var (freeButton, freeTime) = Card(column, "Free chest", "chest.free", IconPaths.Chest, ButtonStyles.Primary, "chest.open", null);
        var (adsButton, adsTime) = Card(column, "Advertisement chest", "chest.ads", IconPaths.Chest, ButtonStyles.Reward, "ads.watch", IconPaths.AdVideo);
        display.FreeButton = freeButton;
        display.FreeCooldownDisplay = freeTime;
        display.AdsButton = adsButton;
        display.AdsCooldownDisplay = adsTime;
        display.RewardWindow = rewardWindow;
        return display;
    }

    /// <summary>
    /// Positions are fixed by hand: the picture covers 44 to 140 and the time text 146 to 168, so
    /// 236 - 168 = 68 is left for style.Height plus the Spacing.M margin below the button. A taller
    /// style would run into the time text.
    /// </summary>
    private static (Button Button, Mirt.LocalizationSpace.Localized.FormattedLocalizedTmp Time) Card(GameObject column, string name,
        string titleKey, string icon, ButtonStyle style, string captionKey, string? buttonIcon)
    {
        var card = column.AddStyledPanel(name, PanelStyles.Card);
        card.Sized(height: 236f);
        var title = card.GameObject.AddLocalizedText("Title", titleKey, TypeScale.Body);
        title.Label().Fitting(TypeScale.Body);
        // On a stretching anchor the width is added to the parent's, so -2 * Spacing.M leaves a
        // margin of Spacing.M on each side.
        title.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, Spacing.M), new Vector2(-2 * Spacing.M, 26f));
        card.GameObject.AddIcon("Picture", icon).RectTransform.Place(UiAnchor.Top, new Vector2(0f, 44f), new Vector2(96f));
        var time = card.GameObject.AddFormattedText("Time", "chest.ready", TypeScale.Caption, TextAlignment.Centre, Palette.MutedText);
        time.Label().Fitting(TypeScale.Caption);
        time.Label().RectTransform.Place(UiAnchor.StretchTop, new Vector2(0f, 146f), new Vector2(-2 * Spacing.M, 22f));
        var button = card.GameObject.AddFlightButton("Button", style, captionKey, buttonIcon);
        button.RectTransform.Place(UiAnchor.StretchBottom, new Vector2(0f, -Spacing.M), new Vector2(-2 * Spacing.M, style.Height));
        return (button, time);
    }
}
