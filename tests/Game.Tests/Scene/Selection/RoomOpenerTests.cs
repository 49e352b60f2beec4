/*
 * Tests that RoomOpener shows either a room's furniture or its construction site, depending on
 * whether the room has been bought, and reports the switch through Changed. The constructor wires
 * room, opener and both contents under the sleeping scene root, which leaves each test free to
 * choose whether Init or Wake comes first. Tests buy the room through its state's Upgrade.
 */
using Engine.Scenes;
using Game.Core.World.Rooms;
using Game.Core.World.Rooms.Data;
using Game.GameWorld.Rooms;
using Game.GameWorld.Rooms.Common;
using Game.Tests.World;

namespace Game.Tests.Scene.Selection;

[Collection("Runtime")]
public sealed class RoomOpenerTests : IDisposable
{
    private readonly SelectionFixture _scene = new();
    private readonly ClosedRoom _room;
    private readonly GameObject _content;
    private readonly GameObject _construction;
    private readonly RoomOpener _opener;
    private readonly List<bool> _changes = new();

    public RoomOpenerTests()
    {
        var holder = _scene.Object("Room");
        _room = holder.AddComponent<ClosedRoom>();
        _room.Id = 1;
        _content = _scene.Object("Furniture", holder);
        _construction = _scene.Object("Construction site", holder);
        // The opener has its own object beside the two it switches, so hiding either leaves it
        // active and a test can destroy it alone.
        _opener = _scene.Object("Looks", holder).AddComponent<RoomOpener>();
        _opener.Room = _room;
        _opener.RoomContent = _content;
        _opener.Construction = _construction;
        _opener.Changed += _changes.Add;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Level 0 is a closed room and a level above 0 an open one. The id 1 matches the one given to
    /// the room in the constructor.
    /// </summary>
    private static RoomState State(int level) =>
        new(new RoomStateData { Id = 1, Improvement = Records.Improved(1, level) }, RoomConfigs.Room(1));

    /// <summary>
    /// Exactly one of the two is visible at a time, and IsOn agrees with the furniture.
    /// </summary>
    private void AssertShowsContent(bool isOpen)
    {
        Assert.Equal(isOpen, _content.ActiveSelf);
        Assert.Equal(!isOpen, _construction.ActiveSelf);
        Assert.Equal(isOpen, _opener.IsOn);
    }

    [Fact]
    public void A_closed_room_shows_its_construction_site_until_it_is_bought_then_its_furniture()
    {
        var state = State(level: 0);
        _room.Init(state);
        _scene.Wake();
        AssertShowsContent(isOpen: false);

        state.Improvement.Upgrade.Upgrade();

        AssertShowsContent(isOpen: true);
        // Only the purchase is reported; showing the site on waking raises nothing, though the
        // list was already subscribed.
        Assert.Equal([true], _changes);
    }

    [Fact]
    public void A_room_open_from_the_save_shows_its_furniture_as_soon_as_the_scene_wakes()
    {
        _room.Init(State(level: 3));

        _scene.Wake();

        AssertShowsContent(isOpen: true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_opener_that_wakes_before_its_room_is_initialised_shows_the_site_until_the_room_knows_its_state(int level)
    {
        // Wakes with no state to read, so the opener has to fall back to the site and pick up the
        // level when Init comes later.
        _scene.Wake();
        AssertShowsContent(isOpen: false);

        _room.Init(State(level));

        AssertShowsContent(isOpen: level > 0);
    }

    [Fact]
    public void A_destroyed_opener_no_longer_follows_its_room()
    {
        var state = State(level: 0);
        _room.Init(state);
        _scene.Wake();

        _opener.GameObject.Destroy();
        // Lets a frame pass so that the destruction is complete before the room is bought.
        _scene.Host.Step();
        state.Improvement.Upgrade.Upgrade();

        Assert.False(_content.ActiveSelf);
        Assert.True(_construction.ActiveSelf);
        Assert.Empty(_changes);
    }
}
