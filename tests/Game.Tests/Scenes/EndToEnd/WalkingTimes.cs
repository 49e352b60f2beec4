using System.Numerics;
using Game.Core;
using Game.Layout;
using Game.Visitors;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>
/// How long walks may take in the shipped airport, from its layout and the figures' walking pace: paths bend round
/// furniture and walls, and figures do not give way to each other, so each bound is twice the straight distance.
/// </summary>
internal sealed record WalkingTimes(double RoomCrossing, double LongestWalk)
{
    public static WalkingTimes Of(AirportScene airport)
    {
        var layout = LayoutReader.Load(airport.Runtime.Resources, AirportLayout.DefaultPath, GameInfo.Instance!.Configuration!);
        var pace = airport.Find<VisitorCreator>().VisitorTemplate.Speed;
        var roomDiagonal = layout.Rooms.Max(room => new Vector2(room.Area.Width, room.Area.Depth).Length());
        // Every walk from one holder to the next stays inside the walkable grounds and rooms: at most across their
        // bounding box and along it again.
        var walkable = layout.Grounds.Where(ground => ground.IsWalkable).Select(ground => ground.Area)
            .Concat(layout.Rooms.Select(room => room.Area))
            .ToArray();
        var width = walkable.Max(area => area.Right) - walkable.Min(area => area.Left);
        var depth = walkable.Max(area => area.Top) - walkable.Min(area => area.Bottom);
        return new WalkingTimes(2 * roomDiagonal / pace, 2 * (width + depth) / pace);
    }
}
