/*
 * Checks how furniture pieces follow the level of the item they are bound to. Look builds a
 * three-piece look in a sleeping scene; a test then wakes the scene, binds a state through Init,
 * and reads the pieces back. The other two tests reach the looks through their owners, a room's
 * content and a desk, and raise an item from level 0 to 1 after Init. The pieces must therefore
 * react to the state itself, with no second Init.
 */
using System.Numerics;
using Engine.Rendering;
using Game.GameWorld.Rooms.Content;

namespace Game.Tests.Scene.Rooms;

[Collection("Runtime")]
public sealed class FurnitureLookTests : IDisposable
{
    private static readonly FurniturePalette Palette =
        new(Color.FromHex("#6C8EAD"), Color.FromHex("#4D6A85"), Color.FromHex("#E9C46A"));

    private static readonly Vector2 BodySize = new(2f, 1f);

    private readonly DeskScene _desks = new();

    public void Dispose() => _desks.Dispose();

    private SceneFixture Scene => _desks.Scene;

    /// <summary>A look of a body and two trims, every piece at <see cref="BodySize"/> to start with.</summary>
    private FurnitureLook Look(int id = 1)
    {
        var look = Scene.Add<FurnitureLook>($"furniture {id}", 0f, 0f);
        look.Id = id;
        look.Palette = Palette;
        // The pieces share one game object, so they can be told apart by index alone: 0 is the
        // body, 1 and 2 are the trims.
        look.Pieces = Enumerable.Range(0, 3).Select(_ =>
        {
            var piece = look.GameObject.AddComponent<ShapeRenderer>();
            piece.Size = BodySize;
            return piece;
        }).ToArray();
        return look;
    }

    /// <summary>
    /// The scale gains 0.03 for each level after the first and stops at 1.3: level 4 gives 1 + 3 ×
    /// 0.03 = 1.09, and level 30 gives 1.3 rather than 1.87. Levels 4 and 7 bring a further trim
    /// and a further third of accent; level 30 has no trims left to add but the full accent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 0f)]
    [InlineData(1, 1, 1f, 0f)]
    [InlineData(3, 1, 1.06f, 0f)]
    [InlineData(4, 2, 1.09f, 1f / 3f)]
    [InlineData(7, 3, 1.18f, 2f / 3f)]
    [InlineData(30, 3, 1.3f, 1f)]
    public void The_furniture_shows_from_level_one_grows_with_its_level_and_gains_trims_and_accent(
        int level, int piecesShown, float scale, float accent)
    {
        var state = ContentScene.State([level], maximumLevel: 30).GetItem(1)!;
        var look = Look();
        Scene.Wake();

        look.Init(state);

        Assert.Equal(level, look.Level);
        Assert.Equal(piecesShown, look.Pieces.Count(piece => piece.Enabled));
        // At level 0 the pieces are hidden, so their size and colours are left open.
        if (piecesShown == 0)
            return;
        var body = look.Pieces[0];
        Assert.Equal(BodySize.X * scale, body.Size.X, 4);
        Assert.Equal(BodySize.Y * scale, body.Size.Y, 4);
        Assert.Equal(Palette.Body, body.Color);
        Assert.Equal(Color.Lerp(Palette.Edge, Palette.Accent, accent), body.OutlineColor);
        Assert.All(look.Pieces.Skip(1), trim => Assert.Equal(Palette.Accent, trim.Color));
    }

    [Fact]
    public void Decorative_content_admits_nobody_but_its_places_open_and_its_furniture_shows_once_bought()
    {
        // Item 1 starts unbought and item 2 at level 2, so one Init covers both the closed and the
        // open case.
        var state = ContentScene.State([0, 2]);
        var vendingPlace = new TestPlace(1, 1);
        var plantPlace = new TestPlace(2, 1);
        var content = Scene.Add<EmptyRoomContent>("hall", 0f, 0f);
        content.InteractionPlaces = [vendingPlace, plantPlace];
        var vendingLook = Look(1);
        content.Looks = [vendingLook, Look(2)];
        Scene.Wake();

        content.Init(state);

        Assert.False(vendingPlace.IsOpen);
        Assert.True(plantPlace.IsOpen);
        Assert.All(vendingLook.Pieces, piece => Assert.False(piece.Enabled));
        Assert.Equal(2, content.Looks[1].Level);

        state.GetItem(1)!.Upgrade.Upgrade();

        Assert.True(vendingPlace.IsOpen);
        Assert.True(vendingLook.Pieces[0].Enabled);
        var visitor = Scene.Visitor(0f, 0f);
        // The place is open by now, so these refusals come from the kind of content and not from a
        // lack of seats.
        Assert.False(content.IsFree());
        Assert.Equal(0, content.FreePlaceCount());
        Assert.False(content.TryAddVisitor(visitor));
        Assert.False(content.TryLoadVisitor(visitor));
        Assert.False(content.TryGetVisitor(out _));
        Assert.Empty(vendingPlace.Visitors);
    }

    [Fact]
    public void A_desks_furniture_appears_when_the_desk_is_bought()
    {
        var desk = _desks.Desk(1, 0f, 2);
        var piece = desk.GameObject.AddComponent<ShapeRenderer>();
        desk.Look = desk.GameObject.AddComponent<FurnitureLook>();
        desk.Look.Pieces = [piece];
        Scene.Wake();
        // The look was given no id of its own here; it gets its level through the desk's Init.
        desk.Init(DeskScene.Service([5.0], DeskScene.Record(1, level: 0)).GetItem(1)!);
        Assert.False(piece.Enabled);

        desk.ImprovedState.Upgrade.Upgrade();

        Assert.True(piece.Enabled);
        Assert.Equal(1, desk.Look.Level);
    }
}
