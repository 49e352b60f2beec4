using Engine.Rendering;
using Engine.Stores;
using Engine.Ui.Vector;
using Game.Data.Configs;
using Game.Decor;
using Game.GameWorld.Fillable;
using Game.GameWorld.Rooms;

namespace Game.Tests.Scenes;

/// <summary>The rooms of the shipped airport as they are drawn: furniture that follows its item, and the opening of a room.</summary>
[Collection("Runtime")]
public sealed class RoomLookTests
{
    private const string Counter = "Scene/Rooms/Furniture/counter.svg";
    private const string RichCounter = "Scene/Rooms/Furniture/counter-marble.svg";
    // Floors, furniture and walls lie in the layers up to this one; figures walk above it.
    private const int FurnitureLayer = 2;

    // The coffee bar's counter: its body from the purchase, the coffee machine from level 4, the cups from level 7,
    // a marble top from level 10.
    [Theory]
    [InlineData(1, 1, Counter)]
    [InlineData(3, 1, Counter)]
    [InlineData(4, 2, Counter)]
    [InlineData(7, 3, Counter)]
    [InlineData(10, 3, RichCounter)]
    public void A_desk_shows_a_trim_more_every_few_levels_and_a_richer_body_when_upgraded_far(int level, int shown, string body)
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        var desk = airport.Room(AirportRecords.CoffeeBar).ServiceGroup!.GetServicePlace(1)!;
        var art = ArtOf(airport.Room(AirportRecords.CoffeeBar), "Desk 1");

        desk.ImprovedState.Upgrade.Level.Set(level);
        airport.Step(1);

        Assert.Equal(shown, art.Sprites.Count(sprite => sprite.Enabled));
        Assert.Equal(body, art.Sprites[0].TexturePath);
        Assert.All(art.Sprites, sprite => Assert.True(sprite.IsStatic));
    }

    [Fact]
    public void A_desk_bought_while_the_game_runs_pops_in_and_ends_standing_still_in_the_static_layer()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        var desk = airport.Room(AirportRecords.CoffeeBar).ServiceGroup!.GetServicePlace(2)!;
        var art = ArtOf(airport.Room(AirportRecords.CoffeeBar), "Desk 2");
        Assert.False(art.IsShown);
        Assert.DoesNotContain(art.Sprites, sprite => sprite.Enabled);

        desk.ImprovedState.Upgrade.Level.Set(1);
        airport.Step(0.1);
        Assert.True(art.IsPopping);
        Assert.InRange(art.Transform.LocalScale.X, 0f, 0.999f);
        Assert.DoesNotContain(art.Sprites, sprite => sprite.IsStatic);

        airport.Step(FurnitureArt.PopSeconds);
        Assert.False(art.IsPopping);
        Assert.Equal(1f, art.Transform.LocalScale.X);
        Assert.True(art.Sprites[0].Enabled);
        Assert.All(art.Sprites, sprite => Assert.True(sprite.IsStatic));
    }

    // The opening runs on real time: it ends in the opened look also while the game is paused.
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_room_bought_opens_within_a_second_and_ends_in_its_opened_look(float timeScale)
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        var room = airport.Room(AirportRecords.Newsagent);
        var opening = room.GetComponent<RoomOpening>()!;
        var opener = room.GetComponent<RoomOpener>()!;
        var props = opening.SiteProps!;
        var furniture = opening.Furniture!;
        Assert.True(props.ActiveSelf);
        Assert.False(furniture.ActiveSelf);
        // Its first desk comes with the room, so that there is furniture to pop up.
        var desk = ArtOf(room, "Desk 1");
        room.ServiceGroup!.GetServicePlace(1)!.ImprovedState.Upgrade.Level.Set(1);

        airport.Runtime.Time.TimeScale = timeScale;
        room.State.Improvement.Upgrade.Level.Set(1);
        airport.Step(RoomOpening.Seconds / 2f);

        Assert.True(opening.IsPlaying);
        Assert.True(opener.IsOn);
        Assert.True(furniture.ActiveSelf);
        Assert.True(props.ActiveSelf);
        Assert.DoesNotContain(opening.FloorPattern, tile => tile.IsStatic);

        airport.Step(RoomOpening.Seconds / 2f + 0.1);

        Assert.False(opening.IsPlaying);
        Assert.False(props.ActiveSelf);
        Assert.NotEmpty(opening.FloorPattern);
        Assert.All(opening.FloorPattern, tile =>
        {
            Assert.Equal(255, tile.Color.A);
            Assert.True(tile.IsStatic);
        });
        Assert.Equal(1f, desk.Transform.LocalScale.X);
        Assert.All(desk.Sprites, sprite => Assert.True(sprite.IsStatic));
    }

    [Fact]
    public void A_room_open_when_the_game_starts_shows_open_at_once_and_a_closed_one_as_a_building_site()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();

        var open = airport.Room(AirportRecords.CoffeeBar).GetComponent<RoomOpening>()!;
        Assert.False(open.IsPlaying);
        Assert.False(open.SiteProps!.ActiveSelf);
        Assert.All(open.FloorPattern, tile => Assert.True(tile.IsStatic && tile.Color.A == 255));

        var closed = airport.Room(AirportRecords.Restaurant).GetComponent<RoomOpening>()!;
        Assert.True(closed.SiteProps!.ActiveInHierarchy);
        Assert.Contains(closed.SiteProps.GetComponentsInChildren<SpriteRenderer>(), sprite => sprite.TexturePath == FurniturePictures.Barrier);
    }

    // The preview shown while the player looks at an item not bought yet: its own pictures, see-through, where they
    // will stand.
    [Fact]
    public void An_item_not_bought_yet_previews_as_its_own_pictures_seen_through()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        var room = airport.Room(AirportRecords.CoffeeBar);
        var sofa = ArtOf(room, "Item 3");
        Assert.False(sofa.IsShown);

        var selection = room.GameObject.Children.Single(child => child.Name == "Selection");
        var target = selection.Children.Single(child => child.Name == "Item 3");
        var ghosts = target.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

        Assert.Equal(sofa.Sprites.Select(sprite => (sprite.TexturePath, sprite.Transform.Position)),
            ghosts.Select(ghost => (ghost.TexturePath, ghost.Transform.Position)));
        Assert.All(ghosts, ghost => Assert.InRange(ghost.Color.A, 1, 254));
        Assert.DoesNotContain(ghosts, ghost => ghost.GameObject.ActiveInHierarchy);
    }

    // The window caches the static renderers that come before the first live one in the draw order: with machines
    // and bins bought and full (glowing, their fill shown), the floor plan beneath the figures must still all be there.
    [Fact]
    public void Full_machines_and_bins_leave_the_cached_floor_plan_whole()
    {
        using var airport = new AirportScene(AirportRecords.WithCoffeeBar());
        airport.StepUntilInitialized();
        const int waitingHall = 201;
        const int machinesItem = 3;
        const int binsItem = 3;
        airport.Room(waitingHall).State.Content.GetItem(machinesItem)!.Upgrade.Level.Set(1);
        airport.Room(AirportRecords.TicketHall).State.Content.GetItem(binsItem)!.Upgrade.Level.Set(1);
        var fillables = airport.Runtime.Scenes.FindObjectsOfType<FillableEntity>();
        Assert.True(airport.Host.StepUntil(() => fillables.All(fillable => fillable.IsFull), maxFrames: 20 * 60 * 20),
            "The machines and bins never filled up.");

        var sorted = airport.Runtime.GetGlobal<RenderSet>().Sorted();
        var firstLive = sorted.TakeWhile(renderer => renderer.IsStatic).Count();
        var lateStatic = sorted.Skip(firstLive).Where(renderer => renderer.IsStatic && renderer.Layer <= FurnitureLayer)
            .Select(renderer => renderer.GameObject.Name).Distinct().ToList();

        Assert.Contains(sorted.Skip(firstLive), renderer => renderer is SpriteRenderer { IsStatic: false });
        Assert.True(lateStatic.Count == 0, "Drawn every frame, after a live renderer: " + string.Join(", ", lateStatic));
    }

    // Every desk and item, the street's stops among them, has pictures of its own.
    [Fact]
    public void Every_desk_and_item_has_a_plan()
    {
        var configuration = GameConfiguration.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "assets", "Resources")));
        var missing = configuration.Rooms
            .SelectMany(room => room.ServicePlaces.Concat(room.Content))
            .Select(item => FurniturePictures.KindOf(item.Icon))
            // The vending machines of the waiting hall are drawn by themselves, showing how full they are.
            .Where(kind => kind is not "VendingMachines" and not "RubbishBins" && FurniturePictures.For(kind) is null)
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "No pictures for: " + string.Join(", ", missing));
    }

    public static TheoryData<string> Pictures() => new(FurniturePictures.All);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_named_is_there_and_draws(string picture)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "Textures", picture);
        Assert.True(File.Exists(file), $"{picture} is missing.");
        var raster = SvgRasterizer.Rasterize(file, 64);
        var seen = Enumerable.Range(0, raster.Width * raster.Height).Count(i => raster.Pixels[i * 4 + 3] > 0);
        Assert.True(seen > 0, $"{picture} draws nothing.");
    }

    private static FurnitureArt ArtOf(Room room, string furnitureName)
    {
        var furniture = room.GameObject.Children.Single(child => child.Name == "Furniture");
        var piece = furniture.Children.Single(child => child.Name == furnitureName);
        return piece.GetComponentsInChildren<FurnitureArt>(includeInactive: true).Single();
    }
}
