/*
 * Sets up a room window with a desk list and a buy button on a headless host, then runs a tutorial
 * sequence against it with taps at screen points. The constructor loads the game, builds the
 * window and the tutorial interface and opens the window, so a test begins with everything laid
 * out. The row toggles write the picked desk to a shared field, which the buy button reads when
 * clicked. FirstDeskSteps strings the tutorial parts together in order; a test then subscribes to
 * its completion and starts it. One test plays the sequence by taps, the other starts it with the
 * desk already bought.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Core.World;
using Game.Improved;
using Game.Tests.Purchasing;
using Game.Tutorial;
using Game.Tutorial.Common;
using Game.Tutorial.Parts;
using Game.Tutorial.Sequences;
using Mirt.UI.Look;
using Mirt.UI.Windows;

namespace Game.Tests.Tutorial;

/// <summary>
/// The steps that lead through a room's list and lock windows, over a stand-in of a room window: a list of the first
/// room's desks, each entry a toggle, and a buy button that buys the picked desk.
/// </summary>
[Collection("Runtime")]
public sealed class WindowStepsTests : IDisposable
{
    private const int _roomId = 1;

    /// <summary>
    /// With a step of 0.05 s, StepSeconds(0.5) comes to about ten frames; the fixed seed keeps runs
    /// repeatable.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly GameInfo _game;
    private readonly TutorialInterfaceParts _ui;
    private readonly ScrollRect _list;
    private readonly List<TestEntry> _entries = new();
    private readonly Button _buy;
    private readonly WindowParts<Window> _window;
    /// <summary>
    /// Null until a toggle is turned on, and until then the buy button does nothing.
    /// </summary>
    private ImprovedState? _picked;

    public WindowStepsTests()
    {
        _game = GameFixture.Load();
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Windows", 10);
        _window = WindowBuilder.Build<Window>(canvas.GameObject, "Room window", new Vector2(600f, 500f), "offline.title");
        var (scroll, content) = _window.Content.GameObject.AddVerticalScrollList("Desks");
        // The last inset leaves 80 units free for the buy button, which is 64 high.
        scroll.RectTransform.SetInsets(0f, 0f, 0f, 80f);
        _list = scroll;
        var group = content.GameObject.AddComponent<ToggleGroup>();
        foreach (var place in Room.Service)
        {
            var row = content.GameObject.AddUiChild($"Desk {place.Id}");
            row.AddComponent<LayoutElement>().PreferredHeight = 60f;
            row.AddComponent<Image>().Color = Engine.Rendering.Color.White;
            var toggle = row.AddComponent<Toggle>();
            toggle.Group = group;
            var entry = row.AddComponent<TestEntry>();
            entry.ImprovedState = place;
            entry.Toggle = toggle;
            // Going off is ignored, so when the pick moves to another row the old toggle cannot
            // wipe out the new choice.
            toggle.ValueChanged += isOn => { if (isOn) _picked = place; };
            _entries.Add(entry);
        }
        _buy = _window.Content.GameObject.AddStyledButton("Buy", ButtonStyles.Buy, "offline.collect");
        _buy.RectTransform.Place(UiAnchor.StretchBottom, Vector2.Zero, new Vector2(0f, 64f));
        _buy.Clicked += () => _picked?.Upgrade.Upgrade();
        _ui = TutorialInterface.Build(_host.Runtime);
        // The window needs time to open before a test reads screen positions from its rows and
        // buttons.
        _window.Window.Open();
        _host.StepSeconds(0.5);
    }

    public void Dispose() => _host.Dispose();

    private static WorldState World => WorldState.Instance!;

    private static Game.Core.World.Rooms.RoomState Room => World.Airport.Rooms.GetItem(_roomId)!;

    /// <summary>
    /// The desk the tutorial aims at. The tests take it to be the first row, so the order of
    /// Room.Service matters to them.
    /// </summary>
    private ImprovedState FirstDesk => Room.Service.GetItem(RoomTarget.ContentTargetId)!;

    private void Tap(Vector2 point) => _host.ClickAt(point);

    /// <summary>
    /// Puts a part on an object of its own and appends it to the sequence, so the order of the
    /// calls is the order of the parts. The caller fills in the part's properties afterwards,
    /// before Init.
    /// </summary>
    private T Step<T>(SequenceTutorial sequence) where T : PartTutorial, new()
    {
        var step = new GameObject(typeof(T).Name).AddComponent<T>();
        sequence.Parts.Add(step);
        return step;
    }

    /// <summary>The first desk through the list: lock the window and the list, pick the desk, buy it, unlock.</summary>
    private SequenceTutorial FirstDeskSteps()
    {
        var sequence = new GameObject("buy the first desk").AddComponent<BuyFirstContentByRoom>();
        sequence.RoomId = _roomId;
        sequence.ContentType = ContentType.ServicePlace;
        var lockWindow = Step<LockedWindowPart>(sequence);
        lockWindow.Window = _window.Window;
        lockWindow.IsLocked = true;
        var lockList = Step<LockedRoomContentPart>(sequence);
        lockList.ScrollRoomContent = _list;
        lockList.IsLocked = true;
        // Picking and buying are separate parts, but both get the same room, list, hand and
        // button.
        var select = Step<SelectRoomContentPart>(sequence);
        (select.RoomId, select.ScrollRoomContent, select.Hand, select.UpgradeButton) = (_roomId, _list, _ui.Hand, _buy);
        select.ContentType = ContentType.ServicePlace;
        var buy = Step<BuyRoomContentPart>(sequence);
        (buy.RoomId, buy.ScrollRoomContent, buy.Hand, buy.UpgradeButton) = (_roomId, _list, _ui.Hand, _buy);
        buy.ContentType = ContentType.ServicePlace;
        // IsLocked is left unset here and on the window part below, which turns the same two part
        // types into the unlocking steps.
        var unlockList = Step<LockedRoomContentPart>(sequence);
        unlockList.ScrollRoomContent = _list;
        var unlockWindow = Step<LockedWindowPart>(sequence);
        unlockWindow.Window = _window.Window;
        // Init comes last, when the parts are in the list and have their properties.
        sequence.Init(_game);
        return sequence;
    }

    [Fact]
    public void The_first_desk_is_picked_and_bought_through_the_list_and_nothing_else_can_be_tapped_or_closed()
    {
        // With no money at the start, whatever the balance holds later was granted while the steps
        // ran.
        World.Currency.Money.Set(0);
        var sequence = FirstDeskSteps();
        var completed = 0;
        sequence.Completed += _ => completed++;

        sequence.StartTutorial();
        _host.Step();
        Assert.False(_buy.GameObject.ActiveSelf);
        Assert.False(_list.Vertical);
        HandAssert.PointsAt(_ui.Hand, _entries[0]);

        // Another desk, the close button and Escape do nothing.
        Tap(_entries[1].Toggle!.RectTransform.ScreenRect.Centre);
        Tap(_window.CloseButton.RectTransform.ScreenRect.Centre);
        // Turned on so that Escape has a chance to close the window; otherwise a window still open
        // would prove nothing about the lock.
        WindowActivity.Instance!.IsActive = true;
        _host.Runtime.Input.Tap(Key.Escape);
        _host.StepSeconds(0.5);
        Assert.False(_entries[1].Toggle!.IsOn);
        Assert.Equal(StateWindow.Open, _window.Window.State);

        Tap(_entries[0].Toggle!.RectTransform.ScreenRect.Centre);
        Assert.True(_buy.GameObject.ActiveSelf);
        Assert.Same(_buy.GameObject, _ui.Hand.GameObject.Parent);
        // The balance went from 0 to one and a half prices by the time the desk was picked: a desk
        // costing 100 would leave 150 here. That covers the purchase that follows.
        Assert.Equal(1.5 * FirstDesk.Upgrade.UpgradePrice.Value, World.Currency.Money.Value, 6);

        Tap(_buy.RectTransform.ScreenRect.Centre);

        // No further step is made after the tap, so the purchase, the completion and both
        // unlockings must be over when ClickAt returns.
        Assert.True(FirstDesk.IsOpen);
        Assert.Equal(1, completed);
        Assert.True(_list.Vertical);
        Assert.False(_ui.Hand.GameObject.ActiveSelf);
        Assert.All(_entries, entry => Assert.True(entry.Toggle!.Interactable));
        Assert.False(_window.Window.IsLocked);
    }

    [Fact]
    public void With_the_first_desk_bought_before_a_restart_its_steps_are_passed_over_and_the_window_stays_free()
    {
        World.Currency.Money.Set(1e9);
        // Bought before the sequence is built and initialised, as after loading a game where the
        // desk is already open.
        FirstDesk.Upgrade.Upgrade();
        var sequence = FirstDeskSteps();
        var completed = 0;
        // Subscribed before the start, because here the sequence completes inside StartTutorial,
        // without a single frame.
        sequence.Completed += _ => completed++;

        sequence.StartTutorial();

        Assert.Equal(1, completed);
        Assert.False(_window.Window.IsLocked);
        Assert.False(_ui.Hand.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Ties a row's toggle to its desk through IRoomContentEntry. The tutorial parts are handed the
    /// scroll list and not these entries.
    /// </summary>
    private sealed class TestEntry : Component, IRoomContentEntry
    {
        public ImprovedState? ImprovedState { get; set; }

        public Toggle? Toggle { get; set; }
    }
}
