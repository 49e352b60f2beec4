/*
 * Builds a room's service group: one gathering place and a desk for each place in the layout. Desk
 * puts the object at the head of its line, adds the queue points and the optional output, and then
 * has FurnitureFactory draw the counter. The desk's look hangs under the room's shared furniture
 * and not under the desk, so assembled.Furniture must be set before Build is called. The same id
 * links the layout, the configuration and the saved state of a desk.
 */
using Engine.Scenes;
using Game.Decor;
using Game.GameWorld.Rooms.Service;
using Game.Interaction.Gathering;
using Game.Layout;
using Game.Particles;
using Game.Visitors.Queue;

namespace Game.Scenes;

/// <summary>A room's desks: each with its line, its output point, its furniture and, where services pay, its money.</summary>
internal static class ServiceAssembler
{
    private static readonly LayoutPoint DeskSize = new(1.8f, 0.7f);
    private const float _deskDistance = 1f;

    public static ServiceGroup Build(GameObject room, ServiceLayout layout, AssembledRoom assembled, bool isPaid)
    {
        var groupObject = new GameObject(room.Runtime, "Service", room);
        var group = groupObject.AddComponent<ServiceGroup>();
        group.GatheringPlace = GatheringFactory.Create(groupObject, "Gathering", layout.Gathering);
        group.ServicePlaces = layout.Places.Select(place => Desk(groupObject, place, assembled, isPaid)).ToArray();
        return group;
    }

    private static ServicePlace Desk(GameObject group, ServicePlaceLayout layout, AssembledRoom assembled, bool isPaid)
    {
        // The queue must expand to at least one spot, because the first one places the desk and
        // its default counter.
        var spots = layout.Queue.Expand();
        var facing = layout.Queue.Facing;
        var deskObject = SceneShapes.Spot(group, $"Desk {layout.Id}", spots[0], facing);
        var desk = deskObject.AddComponent<ServicePlace>();
        desk.Id = layout.Id;

        var queueObject = new GameObject(group.Runtime, "Queue", deskObject);
        var queue = queueObject.AddComponent<VisitorQueue>();
        // Points keep the order of the line, with index 0 at its head.
        queue.Points = spots.Select((spot, i) => SceneShapes.Spot(queueObject, $"Spot {i}", spot, facing).AddComponent<VisitorQueuePoint>())
            .ToArray();
        desk.Queue = queue;

        if (layout.Output is { } output)
        {
            var outputPlace = new GameObject(group.Runtime, "Output", deskObject).AddComponent<GatheringPlace>();
            outputPlace.TargetPoint = SceneShapes.Spot(outputPlace.GameObject, "Target", output).Transform;
            desk.OutputPoint = outputPlace;
        }

        // A desk the layout draws nothing for is a counter just ahead of the head of its line.
        var deskAt = spots[0] + LayoutPoint.Heading(facing, _deskDistance);
        // Both branches leave at least one piece, which the money below relies on for its
        // position. The default counter is 1.8 by 0.7, centred one unit from the first spot in the
        // direction the line faces.
        var pieces = layout.Look.Count > 0 ? layout.Look : [new PieceLayout { At = deskAt, Size = DeskSize, Yaw = facing }];
        // A desk with no configuration of its id passes a null icon here instead of throwing.
        var kind = FurniturePictures.KindOf(assembled.Config.ServicePlaces.FirstOrDefault(config => config.Id == layout.Id)?.Icon);
        var id = layout.Id;
        // The lambda finds the desk's state by id whenever it is called, so no state has to exist
        // while the scene is being built.
        desk.Look = FurnitureFactory.Create(assembled.Furniture, $"Desk {id}", id, pieces, assembled.Palette, kind, assembled.Room,
            state => state.Service.GetItem(id));

        if (isPaid)
        {
            // The effect sits on the first piece of furniture, so the order of the pieces in the
            // layout decides where the money appears.
            var money = SceneShapes.Spot(deskObject, "Money", pieces[0].At);
            var particle = money.AddComponent<MoneyParticle>();
            var activator = money.AddComponent<ServicePlaceMoneyParticleActivator>();
            activator.ServicePlace = desk;
            activator.MoneyParticle = particle;
        }
        return desk;
    }
}
