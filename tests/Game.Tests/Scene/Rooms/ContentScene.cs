using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Content.Data;
using Game.Data;
using Game.Data.Configs;
using Game.Improved.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.Scene.Rooms;

/// <summary>Content states for scene tests: items 1, 2, … bought to the given levels, which the items' maximum caps.</summary>
internal static class ContentScene
{
    public static RoomContentState State(int[] levels, int savedVisitors = 0, int maximumLevel = 10) => new(
        new RoomContentStateData
        {
            VisitorCount = savedVisitors,
            Content = levels
                .Select((level, i) => new ImprovedStateData { Id = i + 1, Upgrade = new ImprovedStateUpgradeData { Level = level } })
                .ToList(),
        },
        levels.Select((_, i) => Item(i + 1, ImprovedBonusType.ServiceProfit, bonus: 1, maximumLevel: maximumLevel)).ToArray());

    /// <summary>The place now holding <paramref name="visitor"/>.</summary>
    public static TestPlace Holding(this IEnumerable<TestPlace> places, Game.Visitors.Common.Visitor visitor) =>
        places.Single(place => place.Visitors.Contains(visitor));
}
