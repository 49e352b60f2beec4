using Game.Data.Configs;

namespace Game.Layout;

/// <summary>
/// The vending machines and rubbish bins of a layout: each stands on a content item of a room, on a place of the
/// layout that stands for that item, since the machine works once the item is bought.
/// </summary>
internal sealed class FillableLayoutChecks
{
    private readonly LayoutFaults _faults;
    private readonly IReadOnlyDictionary<int, RoomConfig> _rooms;

    public FillableLayoutChecks(LayoutFaults faults, GameConfiguration configuration)
    {
        _faults = faults;
        _rooms = configuration.Rooms.ToDictionary(room => room.Id);
    }

    public void Check(AirportLayout layout)
    {
        Check(layout, "VendingMachines", "machine", layout.VendingMachines);
        Check(layout, "RubbishBins", "bin", layout.RubbishBins);
    }

    private void Check(AirportLayout layout, string list, string kind, IReadOnlyList<FillableLayout> fillables)
    {
        var ids = new HashSet<int>();
        for (var i = 0; i < fillables.Count; i++)
        {
            var fillable = fillables[i];
            var entry = $"{list}[{i}] ({kind} {fillable.Id})";
            if (!ids.Add(fillable.Id))
                throw _faults.Fail(entry, $"{kind} {fillable.Id} is laid out twice.");
            if (!_rooms.TryGetValue(fillable.Room, out var config))
                throw _faults.Fail(entry + ".Room", $"no room configuration has the id {fillable.Room}.");
            if (config.Content.All(item => item.Id != fillable.Item))
                throw _faults.Fail(entry + ".Item", $"room {fillable.Room} has no content item with the id {fillable.Item}.");
            var room = layout.Rooms.FirstOrDefault(r => r.Id == fillable.Room);
            if (room?.Content?.Places.Any(place => place.Item == fillable.Item) != true)
                throw _faults.Fail(entry + ".Item", $"no place of room {fillable.Room} in the layout stands for item {fillable.Item}.");
        }
    }
}
