using Game.Core.World.Rooms;
using Game.Data;
using Game.UI.Windows.Room;
using Game.UI.Windows.RoomOpening;

namespace Game.Gallery.Pages;

/// <summary>
/// The room windows over the sample game: a closed room's opening window, an open room's window with an item picked,
/// an item at its top level, and the requirement line missing a room level or free energy. Rooms in a particular
/// state are copies made from the sample's records, so the sample game itself is left as it is.
/// </summary>
public sealed class RoomPages : IGalleryPages
{
    private const int _coffeeBar = 101;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("Rooms", "Opening a closed room", OpeningClosedRoom),
        new("Rooms", "Room window", RoomWindowPage),
        new("Rooms", "Item at maximum level", ItemAtMaximum),
        new("Rooms", "Missing room level", MissingRoomLevel),
        new("Rooms", "Missing energy", MissingEnergy),
    ];

    private static RoomStateCollection Rooms(GalleryStage stage) => stage.Game.World.Airport.Rooms;

    private static int Tiles(GalleryStage stage) => Rooms(stage).Max(r => 1 + r.Service.Count + r.Content.Count);

    private static RoomWindow OpenRoomWindow(GalleryStage stage, RoomState room)
    {
        var window = RoomWindowFactory.Build(stage.Root, Tiles(stage), Mirt.UI.Look.Spacing.M);
        window.Init();
        window.Open(room);
        return window;
    }

    private static RoomOpeningWindow OpenOpeningWindow(GalleryStage stage, RoomState room)
    {
        var window = RoomOpeningWindowFactory.Build(stage.Root, Mirt.UI.Look.Spacing.M);
        window.Init();
        window.Open(room);
        return window;
    }

    // A copy of a sample room, changed through its record.
    private static RoomState Copy(RoomState room, Action<Core.World.Rooms.Data.RoomStateData> change)
    {
        var record = room.GetStateData();
        change(record);
        return new RoomState(record, room.Config);
    }

    private static RoomState ClosedCopy(RoomState room) => Copy(room, record => record.Improvement.Upgrade.Level = 0);

    private static void OpeningClosedRoom(GalleryStage stage)
    {
        var rooms = Rooms(stage);
        var closed = rooms.FirstOrDefault(room => !room.IsOpen) ?? ClosedCopy(rooms.GetItem(_coffeeBar)!);
        OpenOpeningWindow(stage, closed);
    }

    private static void RoomWindowPage(GalleryStage stage)
    {
        // An open room with an administrator and an item that can still be upgraded, picked.
        var rooms = Rooms(stage);
        var room = rooms.FirstOrDefault(r => r.IsOpen && r.Administrator.IsAvailable && r.Content.Any(item => !item.Upgrade.Level.IsMax()))
            ?? rooms.GetItem(_coffeeBar)!;
        var picked = room.Content.FirstOrDefault(item => !item.Upgrade.Level.IsMax()) ?? room.Content.First();
        OpenRoomWindow(stage, room).ContentDisplay.Select(picked);
    }

    private static void ItemAtMaximum(GalleryStage stage)
    {
        var source = Rooms(stage).GetItem(_coffeeBar)!;
        var item = source.Content.First();
        var room = Copy(source, record =>
        {
            record.Improvement.Upgrade.Level = Math.Max(1, record.Improvement.Upgrade.Level);
            var saved = record.Content.Content.FirstOrDefault(data => data.Id == item.Id);
            if (saved is null)
            {
                saved = new ImprovedStateData { Id = item.Id };
                record.Content.Content.Add(saved);
            }
            saved.Upgrade.Level = item.Config.UpgradeLevelData.MaximumLevel;
        });
        OpenRoomWindow(stage, room).ContentDisplay.Select(room.Content.GetItem(item.Id)!);
    }

    // The rooms of a new airport, for the requirement lines: in the grown sample airport every requirement is met.
    private static RoomStateCollection NewAirportRooms(GalleryStage stage) =>
        new(SampleGames.New().World.Airport.Rooms, stage.Game.Configuration!.Rooms);

    // The coffee bar's own line at its first level whose requirement a new airport does not meet.
    private static void MissingRoomLevel(GalleryStage stage)
    {
        var rooms = NewAirportRooms(stage);
        var source = rooms.GetItem(_coffeeBar)!;
        var levels = source.Config.Improvement.UpgradeLevelData.Levels;
        var blocked = Enumerable.Range(1, levels.Count - 1)
            .First(level => rooms.GetItem(levels[level].TargetRoomId)!.Improvement.Upgrade.Level.Value < levels[level].LevelTargetRoom);
        var window = RoomWindowFactory.Build(stage.Root, Tiles(stage), Mirt.UI.Look.Spacing.M);
        window.Init(rooms, new Core.World.BuildingEnergy(rooms));
        window.Open(Copy(source, record => record.Improvement.Upgrade.Level = blocked));
    }

    // A closed room of a new airport whose items, already at their top levels, use more energy than is free.
    private static void MissingEnergy(GalleryStage stage)
    {
        var rooms = NewAirportRooms(stage);
        var energy = new Core.World.BuildingEnergy(rooms);
        var source = rooms.GetItem(_coffeeBar)!;
        var room = Copy(source, record =>
        {
            record.Improvement.Upgrade.Level = 0;
            record.Content.Content = source.Config.Content
                .Select(item => new ImprovedStateData
                {
                    Id = item.Id,
                    Upgrade = new Improved.Data.ImprovedStateUpgradeData { Level = item.UpgradeLevelData.MaximumLevel },
                })
                .ToList();
        });
        var window = RoomOpeningWindowFactory.Build(stage.Root, Mirt.UI.Look.Spacing.M);
        window.Init(rooms, energy);
        window.Open(room);
    }
}
