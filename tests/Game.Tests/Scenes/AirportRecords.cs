using Game.Core.Data;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Data;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Improved.Data;

namespace Game.Tests.Scenes;

/// <summary>Saved games to start the airport from.</summary>
internal static class AirportRecords
{
    public const int CoffeeBar = 101;

    /// <summary>A new game, with the coffee bar bought: its first desk and first tables at level 1.</summary>
    public static GameInfoStateData WithCoffeeBar(int deskVisitors = 0)
    {
        var record = new GameInfoStateData();
        record.World.Airport.Rooms.Content.Add(new RoomStateData
        {
            Id = CoffeeBar,
            Improvement = Level(1, 1),
            Service = new ServiceStateData
            {
                Content = [new ServicePlaceStateData { Id = 1, VisitorCount = deskVisitors, Improved = Level(1, 1) }],
            },
            Content = new RoomContentStateData { Content = [Level(1, 1)] },
        });
        return record;
    }

    private static ImprovedStateData Level(int id, int level) =>
        new() { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level } };
}
