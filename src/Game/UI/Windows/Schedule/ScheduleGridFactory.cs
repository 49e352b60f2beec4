/*
 * Builds the fixed frame of a schedule grid and the templates that later fill it. Build leaves the
 * grid without rows; AircraftScheduleDisplay.Init then calls Row for each hour, and each row calls
 * Cell for each runway and the empty template for the columns left over. AddHead is a separate
 * step because it needs the runways, and it finds the head made by Build through its name. Head
 * and rows must use the same spacing, hour width and column widths, or the names drift off their
 * columns.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Core.World.Runways;
using Game.Data;
using Game.Data.Configs;
using Game.UI.Windows.AircraftSelect;
using Game.UI.Windows.Runways;
using Mirt.LocalizationSpace.Localized;
using Mirt.UI.LayoutGroup;
using Mirt.UI.Look;

namespace Game.UI.Windows.Schedule;

/// <summary>Builds a schedule grid: a head with the runways' names over a culled scroll list of hourly rows.</summary>
public static class ScheduleGridFactory
{
    /// <summary>
    /// Cells derive their icon size and text insets from this as well, so changing it rescales
    /// their contents.
    /// </summary>
    public const float RowHeight = 60f;
    /// <summary>
    /// Used twice: as the width of a row's time label and, in the head, as blank space above it.
    /// </summary>
    public const float HourWidth = 76f;
    private const float _headHeight = 30f;
    // Every column asks for the same small width and shares the rest equally, whatever its text.
    private const float _equalShare = 1f;

    /// <summary>
    /// The returned display still needs its Init, which throws if called a second time.
    /// </summary>
    public static AircraftScheduleDisplay Build(GameObject parent, AircraftType aircraftType, AircraftSelectWindow? selectWindow,
        RareGroupConfig? rarities, ITimeOutputFormat slotLabel)
    {
        var area = parent.AddUiChild($"{aircraftType} schedule");
        area.Rect().Stretch();
        var head = area.Placed("Head", UiAnchor.StretchTop, Vector2.Zero, new Vector2(0f, _headHeight)).Row(Spacing.S);
        // Skips the time column and the gap after it, so the first runway name starts where the
        // first cell does.
        head.GetComponent<HorizontalLayoutGroup>()!.Padding = new UiPadding(HourWidth + Spacing.S, 0f, 0f, 0f);

        var listArea = area.AddUiChild("Rows");
        listArea.Rect().SetInsets(0f, _headHeight + Spacing.Xs, 0f, 0f);
        var (scroll, content) = listArea.AddVerticalScrollList("List", Spacing.Xs);
        var list = new VerticalLayoutGroupDisplay { ScrollRect = scroll };
        content.GameObject.AddComponent(list);

        var display = area.AddComponent<AircraftScheduleDisplay>();
        display.AircraftType = aircraftType;
        display.AircraftSelectWindow = selectWindow;
        display.TimeOutputFormat = slotLabel;
        // Rows are parented to the same object that carries the culling list; the display also
        // adds each row to that list itself.
        display.ParentItems = content.GameObject;
        display.LayoutGroupDisplay = list;
        // The lambda carries the rarities down to the cells, as the display itself knows nothing
        // of them.
        display.RowTemplate = rowParent => Row(rowParent, rarities);
        return display;
    }

    /// <summary>The names of the runways over their columns, empty columns left blank.</summary>
    public static void AddHead(AircraftScheduleDisplay display, RunwayStateCollection runways)
    {
        // The name must match the one given in Build; First throws if no such child exists.
        var head = display.GameObject.Children.First(child => child.Name == "Head");
        var count = 0;
        foreach (var runway in runways)
        {
            // Names follow the collection's own order, the same one AircraftScheduleDisplay.Init
            // uses for the cells, which is what pairs a name with its column.
            var name = head.AddLocalizedText($"Runway {runway.Id}", runway.Config.Name, TypeScale.Caption, TextAlignment.Centre, Palette.MutedText);
            name.Label().Fitting(TypeScale.Caption);
            name.Sized(width: _equalShare, flexibleWidth: 1f);
            count++;
        }
        // Carries on from the runway count: two runways add Blank 2 and Blank 3, while four or
        // more add none.
        for (; count < AircraftScheduleDisplay.CellsPerRow; count++)
            head.AddText($"Blank {count}", string.Empty, TypeScale.Caption).Sized(width: _equalShare, flexibleWidth: 1f);
    }

    /// <summary>
    /// Makes a row with no time and no cells; AircraftScheduleDisplay.Init adds them through
    /// SetHour, AddFlight and AddEmpty.
    /// </summary>
    private static AircraftScheduleItem Row(GameObject parent, RareGroupConfig? rarities)
    {
        var rowObject = parent.AddUiChild("Hour");
        rowObject.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        var main = rowObject.AddUiChild("Main");
        main.Rect().Stretch();
        main.Row(Spacing.S);
        // A fixed width with no flexible share, so the cells divide only what is left of the row.
        var hour = main.AddText("Time", string.Empty, TypeScale.Body, TextAlignment.Centre, Palette.MutedText).Sized(width: HourWidth);
        var row = rowObject.AddComponent<AircraftScheduleItem>();
        row.Main = main;
        row.ParentItems = main;
        row.HourDisplay = hour;
        row.FlightTemplate = cellParent => Cell(cellParent, rarities);
        row.EmptyTemplate = cellParent =>
        {
            var empty = cellParent.AddUiChild("Empty");
            // Takes the same share as a flight cell; otherwise the real columns would widen in
            // rows with fewer runways and no longer match the head.
            empty.Rect().Sized(width: _equalShare, flexibleWidth: 1f);
            var look = empty.AddComponent<Image>();
            look.Color = Palette.Sunken.WithAlpha(0.5f);
            look.CornerRadius = Corners.Radius;
            // The filler is only a backdrop, so it does not catch pointer hits.
            look.RaycastTarget = false;
            return empty.AddComponent<EmptyFlightItem>();
        };
        return row;
    }

    /// <summary>
    /// Nests two choices: lock or open, and inside open, the assigned aircraft or a plus sign.
    /// FlightItem.Init turns the outer switch off, so a new cell shows the lock until its column is
    /// opened.
    /// </summary>
    private static FlightItem Cell(GameObject parent, RareGroupConfig? rarities)
    {
        var button = parent.AddFlightButton("Flight", ButtonStyles.Secondary, captionKey: null);
        button.Sized(width: _equalShare, flexibleWidth: 1f);
        // The frame is the button's own image, whose outline FlightItem recolours by rarity.
        var frame = button.GetComponent<Image>()!;
        var cell = button.GameObject;

        var closed = cell.Placed("Closed", UiAnchor.Centre, Vector2.Zero, new Vector2(24f));
        closed.AddIcon("Lock", IconPaths.Lock).RectTransform.Stretch();
        var open = cell.AddUiChild("Open");
        open.Rect().Stretch();

        var assigned = open.AddUiChild("Assigned");
        assigned.Rect().Stretch();
        var icon = assigned.AddIcon("Icon", IconPaths.Fleet);
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.S, 0f), new Vector2(RowHeight - 2 * Spacing.M));
        var name = assigned.AddLocalizedText("Name", string.Empty, TypeScale.Caption, TextAlignment.BottomLeft);
        name.Label().Fitting(TypeScale.Caption);
        // The bottom inset of half the row keeps the name in the upper half and the level takes
        // the lower; their bottom and top alignment brings the two lines together at the middle.
        name.Label().RectTransform.SetInsets(RowHeight - Spacing.S, Spacing.Xs, Spacing.S, RowHeight / 2f);
        var level = assigned.AddFormattedText("Level", "aircraft.level", TypeScale.Caption, TextAlignment.TopLeft, Palette.MutedText);
        level.Label().Fitting(TypeScale.Caption);
        level.Label().RectTransform.SetInsets(RowHeight - Spacing.S, RowHeight / 2f, Spacing.S, Spacing.Xs);

        var empty = open.AddUiChild("Choose");
        empty.Rect().Stretch();
        empty.AddIcon("Plus", IconPaths.Plus).RectTransform.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(22f));

        var item = cell.AddComponent<FlightItem>();
        item.Icon = icon;
        item.NameDisplay = name;
        item.LevelDisplay = level;
        item.Frame = frame;
        // Has to be set before FlightItem.Init runs, since that is where the click is wired, and
        // only if a button is present.
        item.SelectButton = button;
        item.RareConfigs = rarities;
        item.OpenSwitch = cell.AddShowingSwitch(open, closed);
        // The switch sits on the open part, so neither of its looks shows while the runway is
        // closed.
        item.AirplaneSelectedSwitch = open.AddShowingSwitch(assigned, empty);
        return item;
    }
}
