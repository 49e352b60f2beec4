/*
 * Plays the airport scene through RoomsPlay to test how selecting rooms, desks and items drives
 * the windows, the camera, the hover outline and the previews. A click in the scene or a direct
 * Select starts a selection, Settle lets its effects finish, and the asserts then compare the
 * window, the selected place and the camera target. Some tests begin with a new game and others
 * with a record that already has the coffee bar. The last test also writes the state to a save and
 * starts a second play from it.
 */
using System.Numerics;
using Game.CameraControl;
using Game.Core;
using Game.Core.Saving;
using Game.Core.World.Rooms;
using Game.Gallery;
using Game.Selectable;
using Game.Tests.Scenes;
using Mirt.UI.Windows;

namespace Game.Tests.UI.Rooms;

[Collection("Runtime")]
public sealed class RoomSelectionTests
{
    private const int _powerStation = 4;

    /// <summary>
    /// Drops the height, so the result's Y holds the world Z. The camera hangs above its target,
    /// and only the position over the floor can be compared.
    /// </summary>
    private static Vector2 Floor(Vector3 position) => new(position.X, position.Z);

    /// <summary>
    /// Checks the floor position and the zoom, each within 0.05. The camera has to have finished
    /// its flight, so call Settle first after an action that does not wait by itself.
    /// </summary>
    private static void AssertCameraOver(RoomsPlay play, CameraTargetPoint target)
    {
        Assert.Equal(Floor(target.Transform.Position).X, Floor(play.Camera.Transform.Position).X, 0.05f);
        Assert.Equal(Floor(target.Transform.Position).Y, Floor(play.Camera.Transform.Position).Y, 0.05f);
        Assert.Equal(target.Size, play.Camera.OrthographicSize, 0.05f);
    }

    [Fact]
    public void Buying_a_room_in_its_opening_window_leads_to_its_room_window_with_the_camera_still_at_the_room_and_back_on_closing()
    {
        using var play = new RoomsPlay(SampleGames.New());
        // The starting position is kept because closing the window must bring the camera back to
        // exactly this point, without a tolerance.
        var start = play.Camera.Transform.Position;
        var selectable = play.Selectable(AirportRecords.CoffeeBar);
        var roomTarget = selectable.Places[0].CameraTargetPoint!;

        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        AssertCameraOver(play, roomTarget);
        play.Click(play.OpeningWindow.BuyButton!);
        play.Settle();

        Assert.True(RoomsPlay.IsOpen(play.RoomWindow));
        // Buying swaps the opening window for the room window, yet the selection must survive the
        // swap: the first place stays current and its animation keeps playing until the room
        // window closes.
        Assert.Same(selectable.Places[0], selectable.CurrentPlaceSelector);
        Assert.True(selectable.Places[0].GetComponent<ImprovedSelectorAnimation>()!.IsPlaying);
        AssertCameraOver(play, roomTarget);

        play.RoomWindow.Close();
        play.Settle();
        Assert.Null(selectable.CurrentPlaceSelector);
        Assert.False(selectable.Places[0].GetComponent<ImprovedSelectorAnimation>()!.IsPlaying);
        Assert.Equal(start, play.Camera.Transform.Position);
        Assert.True(play.Airport.Find<Engine.Cameras.TouchCameraController>().Enabled);
    }

    [Fact]
    public void Clicking_a_desk_opens_its_rooms_window_on_the_desk_and_the_camera_flies_to_it()
    {
        using var play = new RoomsPlay(AirportRecords.WithCoffeeBar());
        var selectable = play.Selectable(AirportRecords.CoffeeBar);
        var desk = selectable.Places.Single(place => place.Name == "Desk 1");

        play.ClickInScene(AirportRecords.CoffeeBar, "Desk 1");

        Assert.True(RoomsPlay.IsOpen(play.RoomWindow));
        // Opening the right window is not enough: the content selected in it must be the state
        // object of the desk that was clicked.
        Assert.Same(desk.ImprovedState, play.RoomWindow.SelectedContent!.ImprovedState);
        Assert.Same(desk, selectable.CurrentPlaceSelector);
        AssertCameraOver(play, desk.CameraTargetPoint!);
    }

    [Fact]
    public void The_pointer_outlines_what_a_click_would_select_the_desk_before_the_room_around_it()
    {
        using var play = new RoomsPlay(AirportRecords.WithCoffeeBar());
        var hover = play.Airport.Find<HoverOnField>();
        var selectable = play.Selectable(AirportRecords.CoffeeBar);

        play.Airport.Runtime.Input.SetPointer(play.ScreenPointOf(AirportRecords.CoffeeBar, "Desk 1"));
        play.Airport.Host.Step();
        Assert.Same(selectable.Places.Single(place => place.Name == "Desk 1").GetComponent<HoverHighlight>(), hover.Current);

        var floor = selectable.Places[0];
        // Three units along X and Z from the room's centre the pointer is still on the room but
        // off Desk 1, so the outline must pass to the room.
        var corner = floor.Transform.Position + new Vector3(3f, 0f, 3f);
        play.Airport.Runtime.Input.SetPointer(play.Camera.WorldToScreen(corner));
        play.Airport.Host.Step();
        Assert.Same(floor.GetComponent<HoverHighlight>(), hover.Current);
        Assert.True(hover.Current!.IsHovered);
    }

    [Fact]
    public void Picking_an_item_not_bought_yet_previews_it_and_leaving_it_hides_the_preview_again()
    {
        using var play = new RoomsPlay(AirportRecords.WithCoffeeBar());
        var selectable = play.Selectable(AirportRecords.CoffeeBar);
        var item = selectable.Places.Single(place => place.Name == "Item 2");
        // Inactive objects are searched too, because the preview's content is switched off until
        // the item is picked.
        var preview = item.GameObject.GetComponentInChildren<Game.Decor.DecorPieceAppearance>(includeInactive: true)!;
        Assert.False(preview.Content!.ActiveSelf);

        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        // Goes through the window's list and not through a click in the scene, since the item has
        // not been bought and its preview is still hidden.
        play.RoomWindow.ContentDisplay.Select(item.ImprovedState);
        play.Settle();

        Assert.True(preview.IsSelect);
        Assert.True(preview.Content.ActiveSelf);
        play.RoomWindow.Close();
        play.Settle();
        Assert.False(preview.IsSelect);
        Assert.False(preview.Content.ActiveSelf);
    }

    [Fact]
    public void A_second_selection_while_the_window_is_open_is_ignored_and_a_blocked_camera_stays_where_it_flew()
    {
        using var play = new RoomsPlay(AirportRecords.WithCoffeeBar());
        var selectable = play.Selectable(AirportRecords.CoffeeBar);
        var selections = 0;
        selectable.Selected += () => selections++;
        var movement = play.Airport.Find<CameraMovement>();
        // The block is set before the first selection, which shows that it does not stop the
        // flight to the room. It does stop the return: after closing, the camera is still over the
        // room, where the buying test sees it go back to its start.
        movement.SetBlock(true);

        selectable.Select();
        play.Settle();
        // The window is still open from the first Select, so this one must not raise Selected
        // again and the counter stays at 1.
        selectable.Select();
        play.Settle();
        Assert.Equal(1, selections);
        AssertCameraOver(play, selectable.Places[0].CameraTargetPoint!);

        play.RoomWindow.Close();
        play.Settle();
        AssertCameraOver(play, selectable.Places[0].CameraTargetPoint!);
    }

    [Fact]
    public void Following_a_missing_room_level_closes_the_window_and_opens_the_window_of_the_room_needed()
    {
        // The coffee bar's step from level 2 needs the power station at level 3; a new airport's is at level 1.
        var record = AirportRecords.WithCoffeeBar();
        // The level has to be changed in the record before RoomsPlay loads it. Level 2 makes the
        // next step ask for the power station, so the line starts out unsatisfied.
        record.World.Airport.Rooms.Content.Single(room => room.Id == AirportRecords.CoffeeBar).Improvement.Upgrade.Level = 2;
        using var play = new RoomsPlay(record);
        var needed = RoomsPlay.World.Airport.Rooms.GetItem(_powerStation)!;
        play.ClickInScene(AirportRecords.CoffeeBar, "Room");
        var line = play.RoomWindow.RequiredDisplay!;
        Assert.False(line.IsSatisfied);

        play.Click(line.SelectButton!);
        play.Settle();

        Assert.True(RoomsPlay.IsOpen(play.RoomWindow));
        // The same room window is open before and after, so its Room must be compared to show that
        // it moved on to the power station.
        Assert.Same(needed, play.RoomWindow.Room);
        AssertCameraOver(play, play.Selectable(_powerStation).Places[0].CameraTargetPoint!);
        // Changing windows must not leave the camera movement blocked behind it.
        Assert.False(play.Airport.Find<CameraMovement>().IsBlock);
    }

    [Fact]
    public void Saving_with_the_room_window_open_and_loading_gives_the_same_rooms_and_money()
    {
        string saved;
        string rooms;
        double money;
        // The first play has to be disposed before the second starts, because both are read
        // through the same static world. The values to compare are therefore copied into locals
        // inside the block.
        using (var play = new RoomsPlay(SampleGames.New()))
        {
            play.ClickInScene(AirportRecords.CoffeeBar, "Room");
            play.Click(play.OpeningWindow.BuyButton!);
            play.Settle();
            // The tile is picked first because the upgrade button on the next line belongs to
            // whatever content is selected.
            play.Click(play.RoomWindow.ContentDisplay.Tiles[1].Toggle!);
            play.Click(play.RoomWindow.SelectedContent!.UpgradeButton!.Button);
            // An item not bought yet is picked, so its preview is on when the game is saved.
            play.Click(play.RoomWindow.ContentDisplay.Tiles[4].Toggle!);
            Assert.True(RoomsPlay.IsOpen(play.RoomWindow));
            saved = SaveJson.Write(GameInfo.Instance!.GetStateData());
            rooms = Levels(RoomsPlay.World.Airport.Rooms);
            money = RoomsPlay.World.Currency.Money.Value;
        }

        using var loaded = new RoomsPlay(SaveJson.Read(saved));

        Assert.Equal(rooms, Levels(RoomsPlay.World.Airport.Rooms));
        // Half a unit of tolerance leaves room for small changes in the money, while the levels
        // must match exactly.
        Assert.Equal(money, RoomsPlay.World.Currency.Money.Value, 0.5);
        // The save was made with the window open, but an open window is not part of what comes
        // back.
        Assert.Equal(StateWindow.Close, loaded.RoomWindow.State);
    }

    // Every level of every room, desk, item and administrator, in order.
    private static string Levels(RoomStateCollection rooms) => string.Join(";", rooms.Select(room =>
        $"{room.Id}:{room.Improvement.Upgrade.Level.Value}/{string.Join(",", room.Service.Select(place => place.Upgrade.Level.Value))}" +
        $"/{string.Join(",", room.Content.Select(item => item.Upgrade.Level.Value))}/{room.Administrator.Experience.Level.Value}"));
}
