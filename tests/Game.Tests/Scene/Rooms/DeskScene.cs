using Game.Core.World.Rooms.Content;
using Game.Core.World.Rooms.Content.Data;
using Game.Core.World.Rooms.Service;
using Game.Core.World.Rooms.Service.Data;
using Game.Data;
using Game.Data.Configs;
using Game.GameWorld.Rooms.Service;
using Game.Improved.Data;
using Game.Interaction.Gathering;
using Game.Visitors.Common;
using Game.Visitors.Queue;
using Mirt.Time.Timer.Data;
using static Game.Tests.World.RoomConfigs;

namespace Game.Tests.Scene.Rooms;

/// <summary>
/// Desks for scene tests: each stands at (x, 0, 2) with its line running down −z from (x, 0, 0), every spot
/// facing the desk. States are built from small records, as a saved game would give them.
/// </summary>
internal sealed class DeskScene : IDisposable
{
    public SceneFixture Scene { get; } = new();

    /// <summary>The saved record of one desk.</summary>
    public static ServicePlaceStateData Record(int id, int level = 1, int visitors = 0, double? runningLeft = null) => new()
    {
        Id = id,
        VisitorCount = visitors,
        Timer = new ProgressTimerData { IsActive = runningLeft is not null, LeftTime = runningLeft ?? 0 },
        Improved = new ImprovedStateData { Id = id, Upgrade = new ImprovedStateUpgradeData { Level = level } },
    };

    /// <summary>A room's service of desks 1, 2, … with these service times, as saved in <paramref name="records"/>.</summary>
    public static ServiceState Service(double[] serviceTimes, params ServicePlaceStateData[] records) =>
        new(new ServiceStateData { Content = [.. records] },
            serviceTimes.Select((time, i) => Item(i + 1, ImprovedBonusType.Time, bonus: time)).ToArray());

    /// <summary>A room's content whose one item (id 1) earns <paramref name="profit"/> per service.</summary>
    public static RoomContentState Content(double profit) =>
        new(new RoomContentStateData
            {
                Content = [new ImprovedStateData { Id = 1, Upgrade = new ImprovedStateUpgradeData { Level = 1 } }],
            },
            [Item(1, ImprovedBonusType.ServiceProfit, bonus: profit)]);

    public ServicePlace Desk(int id, float x, int points)
    {
        var desk = Scene.Add<ServicePlace>($"desk {id}", x, 2f);
        var queue = Scene.Add<VisitorQueue>($"line {id}", x, 0f);
        queue.Points = Enumerable.Range(0, points)
            .Select(i => Scene.Add<VisitorQueuePoint>($"line {id} spot {i}", x, -1.5f * i))
            .ToArray();
        desk.Id = id;
        desk.Queue = queue;
        return desk;
    }

    /// <summary>A spot visitors gather at before they are sent on; arrival frees them.</summary>
    public GatheringPlace Gathering(string name, float x, float z)
    {
        var place = Scene.Add<GatheringPlace>(name, x, z);
        place.TargetPoint = place.Transform;
        return place;
    }

    /// <summary>Walks visitors into a desk's line one by one and waits until all stand still in it.</summary>
    public Visitor[] Queue(ServicePlace desk, int count)
    {
        var visitors = new Visitor[count];
        for (var i = 0; i < count; i++)
        {
            visitors[i] = Scene.Visitor(desk.Transform.Position.X, -12f + i);
            Assert.True(desk.TryLoadVisitor(visitors[i]));
        }
        return visitors;
    }

    public void Dispose() => Scene.Dispose();
}
