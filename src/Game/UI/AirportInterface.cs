/*
 * Assembles the airport's fixed interface in code and returns it as an AirportInterfaceParts, to
 * which the game's own windows and buttons are then added. Build creates the canvases, BuildTopBar
 * fills a row with chips, and Chip returns each chip's label for a display component to write
 * into. The top bar and the settings' frame rate part are queued with AddInitiation, so the
 * scene's initialiser brings them up later, in the order queued here.
 */
using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Display;
using Game.UI.Windows;
using Mirt.Initialization;
using Mirt.UI;
using Mirt.UI.Display;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.UI;

/// <summary>
/// The interface over the airport: the top bar with its buttons on one canvas, the windows on another above it,
/// the tap sound, and the back key switched on once the scene is up.
/// </summary>
public static class AirportInterface
{
    /// <summary>
    /// These orders must stay between the tutorial's two: its field guard at -1 lies under the bar,
    /// and its layer at 20 lies over the windows.
    /// </summary>
    public const int BarSortOrder = 0;
    public const int WindowsSortOrder = 10;

    private const float _chipHeight = 44f;
    private const float _margin = 12f;

    /// <summary>Builds the bar, the settings and the windows' layer; the game's windows are added to what it returns.</summary>
    public static AirportInterfaceParts Build(Runtime runtime, GameObject passengers)
    {
        ArgumentNullException.ThrowIfNull(passengers);
        var bar = UiBuilder.CreateCanvas(runtime, "Interface", BarSortOrder);
        var windows = UiBuilder.CreateCanvas(runtime, "Windows", WindowsSortOrder);
        bar.GameObject.AddComponent<TapOnButton>();
        bar.GameObject.AddComponent<BackKeyActivation>();
        var parts = new AirportInterfaceParts(bar.GameObject, windows.GameObject, AirportInterfaceParts.ButtonRow(bar.GameObject, _margin));

        parts.AddInitiation(BuildTopBar(bar.GameObject, passengers));
        var (settings, _, frameRate) = SettingsWindowFactory.Build(windows.GameObject);
        parts.AddInitiation(frameRate);
        // Must be the first button added: AddButton moves each new one to the last place but one,
        // so settings, then A, then B ends as A, B, settings.
        parts.AddButton("Settings button", IconPaths.Settings, settings.Open);
        return parts;
    }

    private static TopBar BuildTopBar(GameObject canvas, GameObject passengers)
    {
        var row = canvas.AddUiChild("Top bar").Rect();
        // The six chips' preferred widths add up to 710, which leaves 50 of the 760 for the five
        // gaps; another chip needs a wider row.
        row.Place(UiAnchor.TopLeft, new Vector2(_margin), new Vector2(760f, _chipHeight));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing.S;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildForceExpandHeight = true;

        var topBar = row.GameObject.AddComponent<TopBar>();
        var money = Chip(row.GameObject, "Money", IconPaths.Money, 170f);
        var gems = Chip(row.GameObject, "Gems", IconPaths.Gems, 110f);
        // Sits on the row rather than on a chip because it serves both the money and the gems
        // label.
        topBar.Currency = (GameCurrencyDisplay)row.GameObject.AddComponent(new GameCurrencyDisplay
        {
            MoneyDisplay = (DoubleValueDisplay)money.GameObject.AddComponent(new DoubleValueDisplay { TmpValue = money }),
            GemsDisplay = (IntValueDisplay)gems.GameObject.AddComponent(new IntValueDisplay { TmpValue = gems }),
        });
        var energy = Chip(row.GameObject, "Energy", IconPaths.Energy, 130f);
        topBar.Energy = (BuildingEnergyDisplay)energy.GameObject.AddComponent(new BuildingEnergyDisplay { EnergyDisplay = energy });
        var prestige = Chip(row.GameObject, "Prestige", IconPaths.Prestige, 100f);
        topBar.Prestige = (PrestigeDisplay)prestige.GameObject.AddComponent(new PrestigeDisplay { PrestigeTextDisplay = prestige });
        var count = Chip(row.GameObject, "Passengers", IconPaths.Passengers, 100f);
        // Gets its source object here and is not handed to the top bar, unlike the other displays.
        count.GameObject.AddComponent(new PassengerCountDisplay { Passengers = passengers, Text = count });
        var clock = Chip(row.GameObject, "Clock", IconPaths.Clock, 100f);
        topBar.Clock = (WorldTimeDisplay)clock.GameObject.AddComponent(new WorldTimeDisplay { TimeText = clock });
        return topBar;
    }

    /// <summary>A chip of the top bar: an icon and a figure; returns the figure's label.</summary>
    private static Label Chip(GameObject row, string name, string icon, float width)
    {
        var chip = row.AddStyledPanel(name, PanelStyles.TopBarChip);
        chip.GameObject.AddComponent<LayoutElement>().PreferredWidth = width;
        var image = chip.GameObject.AddIcon("Icon", icon);
        image.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(_chipHeight - 2 * Spacing.S));
        var figure = chip.GameObject.AddText("Figure", string.Empty, TypeScale.Body, TextAlignment.Right);
        // The left inset of a full chip height clears the square icon with Spacing.S on both sides
        // of it: S + (44 - 2S) + S = 44.
        figure.RectTransform.SetInsets(_chipHeight, 0f, Spacing.M, 0f);
        figure.AutoSize = true;
        figure.MinFontSize = TypeScale.Caption;
        figure.MaxFontSize = TypeScale.Body;
        return figure;
    }
}
