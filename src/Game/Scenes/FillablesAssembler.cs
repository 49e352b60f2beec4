using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Decor;
using Game.GameWorld.Fillable;
using Game.GameWorld.Fillable.Rubbish;
using Game.GameWorld.Fillable.Vending;
using Game.GameWorld.Rooms.Content;
using Game.Layout;
using Game.Particles;
using Mirt.Common.Selectable;

namespace Game.Scenes;

/// <summary>
/// The vending machines and rubbish bins: each on the place of the content item it stands on, shown with that item,
/// glowing while full, emptied (and paying) when tapped.
/// </summary>
internal static class FillablesAssembler
{
    private static readonly Vector3 TapBox = new(1.8f, 2f, 1.8f);

    /// <summary>
    /// The order of what changes while the game runs (the glow, the fill): after everything that stands still in the
    /// furniture layer, walls included, so that the window's cached picture of all that stays whole.
    /// </summary>
    public const int LiveOrder = DrawLayers.WallOrder + 10;

    public static void Build(AirportAssembly assembly)
    {
        var parent = assembly.Group("Machines and bins");
        var machines = assembly.Layout.VendingMachines
            .Select(layout => Fillable<VendingMachine>(parent, assembly, layout, "Vending machine", MachineLook(layout),
                FurniturePictures.VendingMachine))
            .ToArray();
        var machineCollection = new GameObject(assembly.Runtime, "Vending machines", parent).AddComponent<VendingMachineCollection>();
        machineCollection.VendingMachines = machines;
        assembly.VendingMachines = machineCollection;

        var bins = assembly.Layout.RubbishBins
            .Select(layout => Fillable<RubbishBin>(parent, assembly, layout, "Rubbish bin", BinLook(layout), FurniturePictures.RubbishBin))
            .ToArray();
        var binCollection = new GameObject(assembly.Runtime, "Rubbish bins", parent).AddComponent<RubbishBinCollection>();
        binCollection.RubbishBins = bins;
        assembly.RubbishBins = binCollection;
    }

    private static T Fillable<T>(GameObject parent, AirportAssembly assembly, FillableLayout layout, string kind,
        IReadOnlyList<PieceLayout> look, IReadOnlyList<string> pictures) where T : FillableEntity, new()
    {
        var room = assembly.Room(layout.Room);
        var fillableObject = SceneShapes.Spot(parent, $"{kind} {layout.Id}", layout.At, layout.Facing);
        var entity = fillableObject.AddComponent<T>();
        entity.Id = layout.Id;
        entity.InteractionPlace = room.ItemPlaces[layout.Item];

        // It is there once its item is bought, like the item's other furniture, and shows how full it is.
        var footprint = FurnitureFactory.Footprint(fillableObject, "Look", layout.Item, look);
        room.ContentLooks.Add(footprint);
        var art = FurnitureFactory.Art(footprint.GameObject, [], new FurniturePlan([]), []);
        var body = look[0];
        var sprite = FurnitureFactory.Sprite(art.GameObject, "Picture", body.At, new Vector2(body.Size.X, body.Size.Z), body.Yaw,
            pictures[0]);
        sprite.Order = LiveOrder + 1;
        art.Add(sprite, 1, plain: null);
        FurnitureFactory.BindWhenReady(art, room.Room, ContentAssembler.StateOf(layout.Item));
        var fillPicture = fillableObject.AddComponent<FillableFillPicture>();
        fillPicture.Entity = entity;
        fillPicture.Sprite = sprite;
        fillPicture.Pictures = pictures;

        var glow = SceneShapes.Disc(fillableObject, "Glow", layout.At, 2.2f, AirportColors.Glow, DrawLayers.Furniture, LiveOrder);
        // It fades in and out every frame while it shows.
        glow.IsStatic = false;
        var highlight = fillableObject.AddComponent<FullHighlight>();
        highlight.Glow = glow;
        var display = fillableObject.AddComponent<FillableFullDisplay>();
        display.Entity = entity;
        display.Animation = highlight;

        fillableObject.AddComponent<BoxCollider>().Size = TapBox;
        var selectable = fillableObject.AddComponent<SelectableBehaviour>();
        var selector = fillableObject.AddComponent<FillableSelector>();
        selector.Entity = entity;
        selector.Selectable = selectable;
        selector.MoneyParticle = fillableObject.AddComponent<MoneyParticle>();
        return entity;
    }

    private static IReadOnlyList<PieceLayout> MachineLook(FillableLayout layout) =>
    [
        new PieceLayout { At = layout.At, Size = new LayoutPoint(1.3f, 0.8f), Yaw = layout.Facing },
        new PieceLayout { At = layout.At + LayoutPoint.Heading(layout.Facing, 0.25f), Size = new LayoutPoint(0.9f, 0.2f), Yaw = layout.Facing },
    ];

    private static IReadOnlyList<PieceLayout> BinLook(FillableLayout layout) =>
    [
        new PieceLayout { At = layout.At, Size = new LayoutPoint(0.7f, 0.7f), IsRound = true },
        new PieceLayout { At = layout.At, Size = new LayoutPoint(0.35f, 0.35f), IsRound = true },
    ];
}
