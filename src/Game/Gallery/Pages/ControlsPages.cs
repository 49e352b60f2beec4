/*
 * Supplies five gallery pages, each built by a static method that lays a grid on the stage and
 * fills it with titled cards. Small helpers make one card each from a title and a state, so a page
 * reads as a list of the states it shows. Buttons, bars and timers work on values created for the
 * card or page, while the first clock card and the figures page read the sample game. Within a
 * helper the order matters: components get their references and settings first, and the value,
 * timer or activation that makes them show something comes last.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.UI.Display;
using Game.UI.Windows;
using Game.UI.Windows.Schedule;
using Mirt.Common.Currency;
using Mirt.Common.Purchased.Condition;
using Mirt.Common.Values;
using Mirt.Progress.UI;
using Mirt.ScientificNotation;
using Mirt.Switches.States;
using Mirt.Time;
using Mirt.Time.Timer;
using Mirt.Time.Timer.UI;
using Mirt.UI.Buttons;
using Mirt.UI.Display;
using Mirt.UI.Look;
using ITimer = Mirt.Time.Timer.ITimer;

namespace Game.Gallery.Pages;

/// <summary>The buy buttons, progress bars, timers, the world clock and the top bar's figures, each in its states.</summary>
public sealed class ControlsPages : IGalleryPages
{
    /// <summary>
    /// The group names are list headings and also the start of the screenshot names, so renaming
    /// one renames files: "Displays" with "Money, energy and prestige" gives
    /// "displays-money-energy-and-prestige".
    /// </summary>
    private const string Buying = "Buying";
    private const string Progress = "Progress";
    private const string Displays = "Displays";
    private const float BarHeight = 20f;
    private const float IconSize = 28f;

    private static readonly Vector2 ButtonCard = new(300, 124);
    /// <summary>
    /// Mask also computes its bar's width from this X, so a change here resizes that bar as well.
    /// </summary>
    private static readonly Vector2 BarCard = new(300, 104);
    private static readonly Vector2 DisplayCard = new(300, 96);

    /// <summary>
    /// Evaluated anew on each read, giving new page records every time; the catalog keeps the ones
    /// from its own single read.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        new(Buying, "Buy buttons", BuyButtons),
        new(Progress, "Progress bars", ProgressBars),
        new(Progress, "Timers", Timers),
        new(Displays, "World clock and slot times", Clock),
        new(Displays, "Money, energy and prestige", Figures),
    ];

    private static void BuyButtons(GalleryStage stage)
    {
        var grid = GalleryCards.Grid(stage.Root, ButtonCard);
        MoneyButton<DoubleBuyButton>(grid, "Money · enough for the price", "", 5_000, 1_250, _ => { });
        MoneyButton<DoubleBuyButton>(grid, "Money · short of the price", "", 900, 1_250, _ => { });
        // Both cards below share this value, and 5,000,000 covers the price of 2,500,000 in each,
        // so the prestige condition alone decides: 40 misses the target of 60 and meets 30. The
        // "40 of 60" notes are typed by hand and must be changed along with these numbers.
        var prestige = new IntValue(40);
        MoneyButton<ConditionDoubleBuyButton>(grid, "Money and prestige · prestige too low", "prestige 40 of 60",
            5_000_000, 2_500_000, button => button.AddCondition(new TargetIntValueCondition(prestige, 60)));
        MoneyButton<ConditionDoubleBuyButton>(grid, "Money and prestige · both met", "prestige 40 of 30",
            5_000_000, 2_500_000, button => button.AddCondition(new TargetIntValueCondition(prestige, 30)));
        // Balance 3 and price 5 are the same on both gem cards, so that isAlwaysActive is the one
        // difference to compare.
        GemButton(grid, "Gems · always on, balance short", isAlwaysActive: true, balance: 3, price: 5);
        GemButton(grid, "Gems · off while the balance is short", isAlwaysActive: false, balance: 3, price: 5);
        // One open room, tested against a target of 2 and then of 1. The balance of 5,000 covers
        // the price of 800 both times, so only the room condition separates the two cards.
        var openRooms = new IntValue(1);
        MoneyButton<RoomBuyButton>(grid, "Room · the room it needs is closed", "1 of 2 rooms open", 5_000, 800,
            button => button.Init(new TargetIntValueCondition(openRooms, 2)));
        MoneyButton<RoomBuyButton>(grid, "Room · ready to open", "1 of 1 rooms open", 5_000, 800,
            button => button.Init(new TargetIntValueCondition(openRooms, 1)));
    }

    /// <summary>
    /// Makes one card with a money button of the given kind. The configure callback receives the
    /// button after its currency and price are set and while it is still hidden, which is where a
    /// condition or the room button's Init belongs.
    /// </summary>
    private static void MoneyButton<T>(GameObject grid, string title, string condition, double balance, double price,
        Action<T> configure)
        where T : DoubleBuyButton, new()
    {
        // Each card has a purse of its own, so a purchase on one changes neither the other cards
        // nor the sample game.
        var money = new DoubleCurrency(balance);
        var content = GalleryCards.Card(grid, title);
        var note = condition.Length > 0 ? ", " + condition : "";
        // Written once from the starting balance; it does not follow the currency if the button is
        // used.
        GalleryCards.Text(content, "Balance", "Balance " + balance.ToScnString() + note, TypeScale.Caption);
        var gameObject = ButtonObject(content, out var style, ButtonStyles.Buy);
        var button = gameObject.AddComponent<T>();
        // The label that will show the price must be known before SetPrice is called below.
        button.PriceTmp = GalleryCards.StyledButton(gameObject, style, button);
        Icon(gameObject, IconPaths.Money);
        button.SetCurrency(money).SetPrice(price);
        configure(button);
        // ButtonObject returned this switched off; without this line the card would stay without
        // its button.
        gameObject.SetActive(true);
    }

    /// <summary>
    /// The counterpart of MoneyButton for whole-number gems. It needs no configure callback, as the
    /// two settings that matter are assigned directly while the button is hidden.
    /// </summary>
    private static void GemButton(GameObject grid, string title, bool isAlwaysActive, int balance, int price)
    {
        var content = GalleryCards.Card(grid, title);
        GalleryCards.Text(content, "Balance", "Gems and balance in brackets", TypeScale.Caption);
        var gameObject = ButtonObject(content, out var style, ButtonStyles.BuyWithGems);
        var button = gameObject.AddComponent<IntBuyButton>();
        button.IsAlwaysActive = isAlwaysActive;
        button.IsRenderTotalCurrency = true;
        button.PriceTmp = GalleryCards.StyledButton(gameObject, style, button);
        Icon(gameObject, IconPaths.Gems);
        button.Init(new IntCurrency(balance)).SetPrice(price);
        gameObject.SetActive(true);
    }

    // Built hidden, so that the button is set up before it first shows.
    private static GameObject ButtonObject(GameObject content, out ButtonStyle style, ButtonStyle chosen)
    {
        // Handed back unchanged, so that the caller names the style once and the height used here
        // matches the style it then applies.
        style = chosen;
        var gameObject = content.AddUiChild("Button");
        gameObject.SetActive(false);
        gameObject.Rect().Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0, style.Height));
        return gameObject;
    }

    private static void Icon(GameObject parent, string path)
    {
        var icon = parent.AddUiChild("Icon").AddComponent<Image>();
        icon.Sprite = path + ".svg";
        icon.PreserveAspect = true;
        // The icon lies on top of the button, so it must not catch the pointer in the button's
        // place.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(UiAnchor.Left, new Vector2(Spacing.M, 0), new Vector2(IconSize, IconSize));
    }

    private static void ProgressBars(GalleryStage stage)
    {
        var grid = GalleryCards.Grid(stage.Root, BarCard);
        foreach (var fraction in new[] { 0f, 0.25f, 0.6f, 1f })
            FillBar(grid, $"Fill · {fraction:P0}", fraction, isReverse: false);
        FillBar(grid, "Fill · running backwards at 25 %", 0.25f, isReverse: true);
        // Starts at 10 % inside FillBar; the second value, given with animation on, is what sets
        // the bar moving.
        var animated = FillBar(grid, "Fill · tweening from 10 % to 80 %", 0.1f, isReverse: false, isAnimation: true);
        animated.SetValue(0.8f);
        Radial(grid, "Radial · 25 %", 0.25f);
        Radial(grid, "Radial · 75 %", 0.75f);
        SliderBar(grid, "Slider · 40 %", 0.4f);
        Mask(grid, "Mask · 70 %", 0.7f);
    }

    /// <summary>
    /// Adds the sunken strip that a bar is drawn in. It takes the card's width, as the size along
    /// the stretched axis is zero, and stands BarHeight tall; Mask replaces this placement with a
    /// fixed width.
    /// </summary>
    private static GameObject Track(GameObject content, string name)
    {
        var track = content.AddPanel(name, Palette.Sunken, Corners.Small)
            .Place(UiAnchor.StretchBottom, new Vector2(0, -Spacing.S), new Vector2(0, BarHeight));
        return track.GameObject;
    }

    private static ImageFillProgressBarDisplay FillBar(GameObject grid, string title, float fraction, bool isReverse,
        bool isAnimation = false)
    {
        var track = Track(GalleryCards.Card(grid, title), "Track");
        var fill = track.AddPanel("Fill", Palette.Positive, Corners.Small).Stretch().GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = fill.GameObject.AddComponent<ImageFillProgressBarDisplay>();
        bar.IsReverse = isReverse;
        bar.IsAnimation = isAnimation;
        // The starting fill is given already reversed, while SetValue takes the plain fraction: a
        // reversed bar at 0.25 is reset to 0.75 and then set to 0.25. Callers pass the plain
        // fraction and must not flip it themselves.
        bar.ResetValue(isReverse ? 1 - fraction : fraction);
        bar.SetValue(fraction);
        return bar;
    }

    private static void Radial(GameObject grid, string title, float fraction)
    {
        var content = GalleryCards.Card(grid, title);
        const float size = 56f;
        // Square: the toolkit draws a radial fill as a sector clipped to the rectangle, not to rounded corners.
        var back = content.AddPanel("Dial", Palette.Sunken).Place(UiAnchor.Left, Vector2.Zero, new Vector2(size, size));
        var arc = back.GameObject.AddPanel("Arc", Palette.Accent).Stretch();
        var bar = arc.GameObject.AddComponent<RadialFillProgressBarDisplay>();
        bar.SetValue(fraction);
        // Shown is read once, after SetValue, so the text matches the dial as built and would not
        // follow a later change.
        GalleryCards.Text(content, "Degrees", $"{bar.Shown:F0}°", TypeScale.Body).RectTransform
            .SetInsets(size + Spacing.L, 0, 0, 0);
    }

    private static void SliderBar(GameObject grid, string title, float fraction)
    {
        var track = Track(GalleryCards.Card(grid, title), "Track");
        var fill = track.AddPanel("Fill", Palette.Blueprints, Corners.Small).Stretch();
        // The handle is added after the fill and so is drawn over it. It is taller than the track
        // by Spacing.S, since a size on a stretched axis adds to the parent's, and its corner
        // radius is half the bar's height.
        var handle = track.AddPanel("Handle", Palette.RaisedSurface, BarHeight / 2)
            .Place(UiAnchor.StretchVertical, Vector2.Zero, new Vector2(BarHeight + Spacing.S, Spacing.S));
        var outline = handle.GetComponent<Image>()!;
        outline.OutlineColor = Palette.Outline;
        outline.OutlineWidth = 2f;
        var slider = track.AddComponent<Slider>();
        // The slider needs both parts before SetValue below gives it a position to move them to.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // A bar shows progress; the player does not drag it.
        slider.Interactable = false;
        // A slider that is not interactable takes its disabled look; giving that look the normal
        // colours keeps the bar from appearing greyed out.
        slider.Looks = SelectableLooks.Default with { Disabled = SelectableLooks.Default.Normal };
        var bar = track.AddComponent<SliderProgressBarDisplay>();
        bar.SetValue(fraction);
    }

    private static void Mask(GameObject grid, string title, float fraction)
    {
        var track = Track(GalleryCards.Card(grid, title), "Track");
        // A bar of fixed width: the mask measures it when first used, which may be before the cards are laid out.
        var width = BarCard.X - 2 * PanelStyles.Card.Padding;
        // Replaces the stretched placement from Track with a fixed one. The width is the card's
        // 300 less the padding on both sides, so it is right only while the cards use the
        // PanelStyles.Card padding.
        track.Rect().Place(UiAnchor.BottomLeft, new Vector2(0, -Spacing.S), new Vector2(width, BarHeight));
        var maskObject = track.AddUiChild("Mask");
        maskObject.Rect().Stretch();
        var mask = maskObject.AddComponent<RectMask>();
        // The picture keeps the whole width, so the mask cuts it instead of squeezing it.
        var picture = maskObject.AddPanel("Picture", Palette.Warning, Corners.Small);
        // Both anchors sit on the left edge and span the full height, so the width comes from
        // SizeDelta alone and stays the same however far the mask closes.
        picture.AnchorMin = Vector2.Zero;
        picture.AnchorMax = new Vector2(0, 1);
        picture.Pivot = new Vector2(0, 0.5f);
        picture.SizeDelta = new Vector2(width, 0);
        // Covers the right half of the picture to make the cut visible: at 70 % the whole left
        // half shows and 20 of the stripe's 50 hundredths remain.
        var stripes = picture.GameObject.AddPanel("Stripe", Palette.Energy, Corners.Small)
            .Place(UiAnchor.StretchLeft, new Vector2(width / 2, 0), new Vector2(width / 2, 0));
        stripes.GetComponent<Image>()!.RaycastTarget = false;
        var bar = track.AddComponent<RectMaskProgressBarDisplay>();
        // The display works through this mask, so it is assigned before the first value.
        bar.RectMask = mask;
        bar.SetValue(fraction);
    }

    private static void Timers(GalleryStage stage)
    {
        var grid = GalleryCards.Grid(stage.Root, BarCard);
        var service = new ProgressTimer();
        service.Start(600, 420);
        TimeText(grid, "Game-time countdown · minutes and seconds", service, TimeFormatType.TwoValuesWithText);
        var upgrade = new TimeTimer();
        // 7,500 seconds, that is 2 hours and 5 minutes. Two text cards with different formats and
        // one state chip share this timer, so they all show the same countdown.
        upgrade.Add(2 * 3600 + 5 * 60);
        TimeText(grid, "Wall-clock countdown · three units", upgrade, TimeFormatType.ThreeValuesWithText);
        TimeText(grid, "Wall-clock countdown · up to two units", upgrade, TimeFormatType.UpToTwoValuesWithText);
        var desk = new SampleCountdown();
        desk.Countdown.Start(30, 18);
        TimerBar(grid, "Timer bar · serving", desk, isActiveWait: false);
        // This countdown is never started, nor is the timer of the last chip below; that is what
        // makes both cards idle.
        TimerBar(grid, "Timer bar · idle, kept on screen", new SampleCountdown(), isActiveWait: true);
        TimerStateChip(grid, "Timer state · on while it runs", upgrade);
        TimerStateChip(grid, "Timer state · idle", new ProgressTimer());
    }

    /// <summary>
    /// Makes a card with an icon and the timer's remaining time in the chosen format. Several cards
    /// may be given the same timer, since nothing here starts or changes it.
    /// </summary>
    private static void TimeText(GameObject grid, string title, ITimer timer, TimeFormatType format)
    {
        var content = GalleryCards.Card(grid, title);
        var icon = content.AddUiChild("Icon").AddComponent<Image>();
        icon.Sprite = IconPaths.Timer + ".svg";
        icon.PreserveAspect = true;
        icon.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(IconSize, IconSize));
        var text = content.AddLabel("Time", "", TypeScale.Title, TextAlignment.Left, Palette.Text);
        text.SetInsets(IconSize + Spacing.S, 0, 0, 0);
        var holder = content.AddComponent<TimerDisplay>();
        var display = content.AddComponent<TimerTimeDisplay>();
        display.TimerRenderer = text.GetComponent<Label>();
        display.TimeFormatType = format;
        // Only the holder is given the timer; the time display sits on the same object and gets no
        // timer directly. Init comes last so that the label and format are already set when the
        // timer arrives.
        holder.Init(timer);
    }

    private static void TimerBar(GameObject grid, string title, SampleCountdown countdown, bool isActiveWait)
    {
        var content = GalleryCards.Card(grid, title);
        var track = Track(content, "Bar");
        var fill = track.AddPanel("Fill", Palette.Accent, Corners.Small).Stretch().GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = fill.GameObject.AddComponent<ImageFillProgressBarDisplay>();
        var display = content.AddComponent<ProgressTimerDisplay>();
        // The display shows and hides the whole track with the bar.
        display.ProgressBar = bar;
        display.IsActiveWait = isActiveWait;
        // Empties the bar first, so that an idle countdown does not leave the image at its default
        // fill.
        bar.ResetValue(0);
        display.Init(countdown);
    }

    private static void TimerStateChip(GameObject grid, string title, ITimer timer)
    {
        var content = GalleryCards.Card(grid, title);
        var chip = content.AddPanel("Chip", Palette.Disabled, Corners.Small)
            .Place(UiAnchor.Left, Vector2.Zero, new Vector2(120, 32)).GameObject;
        var caption = chip.AddLabel("Caption", "Upgrading", TypeScale.Caption, TextAlignment.Centre, Palette.TextOnAccent);
        var holder = chip.AddComponent<TimerDisplay>();
        var state = chip.AddComponent<TimerState>();
        // Two colour states follow the one TimerState, this one for the chip's background and the
        // next for its caption, so both switch together when the timer starts or ends.
        var look = chip.AddComponent<GraphicColorState>();
        look.Graphic = chip.GetComponent<Image>();
        look.ColorOn = Palette.Positive;
        look.ColorOff = Palette.Disabled;
        look.Source = state;
        var text = chip.AddComponent<GraphicColorState>();
        text.Graphic = caption.GetComponent<Label>();
        text.ColorOn = Palette.TextOnAccent;
        text.ColorOff = Palette.DisabledText;
        text.Source = state;
        // Left until last, when both colour states already have their graphic, colours and source,
        // so the first state reaches them complete.
        holder.Init(timer);
    }

    private static void Clock(GalleryStage stage)
    {
        var grid = GalleryCards.Grid(stage.Root, DisplayCard);
        var content = GalleryCards.Card(grid, "World clock · the sample game's");
        var text = Figure(content, IconPaths.Clock);
        text.GameObject.AddComponent<WorldTimeDisplay>().Init(stage.Game.World.WorldTime);
        // A clock of the page's own runs while the page is shown, leaving the sample game's clock as it is.
        var running = new WorldTime(7 * 3600 + 58 * 60);
        // The page's own clock starts at 7:58, so the hour changes after two minutes of its time.
        var runningText = Figure(GalleryCards.Card(grid, "World clock · running"), IconPaths.Clock);
        var runningDisplay = runningText.GameObject.AddComponent<WorldTimeDisplay>();
        runningDisplay.Init(running);
        // Start and Stop are passed as callbacks, not called: the display decides when the clock
        // runs, and nothing else on this page starts it.
        runningDisplay.Listen(running.Start, running.Stop);
        SlotTimes(grid, "Airplane slots 1, 12, 24", new AirplaneTimeOutputFormat());
        SlotTimes(grid, "Helicopter slots 1, 12, 24", new HelicopterTimeOutputFormat());
    }

    private static void SlotTimes(GameObject grid, string title, ITimeOutputFormat format)
    {
        var content = GalleryCards.Card(grid, title);
        // Plain text, formatted once. Both callers use slots 1, 12 and 24, so the airplane and
        // helicopter formats can be compared number by number.
        GalleryCards.Text(content, "Slots", $"{format.Get(1)}   {format.Get(12)}   {format.Get(24)}", TypeScale.Title);
    }

    private static void Figures(GalleryStage stage)
    {
        // These cards show the sample game's live objects, not copies made for the page, so a
        // change to that game's money, energy or prestige belongs to every page that reads it.
        var world = stage.Game.World;
        var grid = GalleryCards.Grid(stage.Root, DisplayCard);
        var currency = GalleryCards.Card(grid, "Money and gems");
        var display = currency.AddComponent<GameCurrencyDisplay>();
        var money = currency.AddUiChild("Money");
        // Money and gems each get an area 130 wide at opposite sides, 260 of the card's 300 before
        // padding. Without separate areas the two icons and figures would lie on top of each
        // other.
        money.Rect().Place(UiAnchor.StretchLeft, Vector2.Zero, new Vector2(130, 0));
        display.MoneyDisplay = Figure(money, IconPaths.Money).GameObject.AddComponent<DoubleValueDisplay>();
        var gems = currency.AddUiChild("Gems");
        gems.Rect().Place(UiAnchor.StretchRight, Vector2.Zero, new Vector2(130, 0));
        display.GemsDisplay = Figure(gems, IconPaths.Gems).GameObject.AddComponent<IntValueDisplay>();
        // Called after both displays are assigned, because the currency is passed in once here for
        // money and gems together.
        display.Init(world.Currency);
        var energy = Figure(GalleryCards.Card(grid, "Energy · use over generation"), IconPaths.Energy);
        energy.GameObject.AddComponent<BuildingEnergyDisplay>().Init(world.Airport.Energy);
        var prestige = Figure(GalleryCards.Card(grid, "Prestige"), IconPaths.Prestige);
        prestige.GameObject.AddComponent<PrestigeDisplay>().Init(world.Prestige);
    }

    /// <summary>An icon and a figure beside it, as the top bar shows them.</summary>
    private static Label Figure(GameObject content, string icon)
    {
        var image = content.AddUiChild("Icon").AddComponent<Image>();
        image.Sprite = icon + ".svg";
        image.PreserveAspect = true;
        image.RectTransform.Place(UiAnchor.Left, Vector2.Zero, new Vector2(IconSize, IconSize));
        // Left empty on purpose: the caller adds a display component to the returned label's
        // object, and that component fills in the figure.
        var text = content.AddLabel("Figure", "", TypeScale.Title, TextAlignment.Left, Palette.Text);
        text.SetInsets(IconSize + Spacing.S, 0, 0, 0);
        return text.GetComponent<Label>()!;
    }
}
