/*
 * Builds the walking routes from the layout, then what refers to them: the street's way lists, the
 * traffic and the load points. Build creates and registers the ways first, because the later steps
 * look them up in assembly.Ways by name. The helper Ways does that lookup for a list of names, so
 * it too relies on the ways being registered.
 */
using Game.GameWorld;
using Game.GameWorld.Street;
using Game.Ways;
using Game.Ways.Common;

namespace Game.Scenes;

/// <summary>The named ways visitors walk, the way to the building on both sides of the street, and the load points.</summary>
internal static class WaysAssembler
{
    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var parent = assembly.Group("Ways");
        foreach (var (name, wayLayout) in layout.Ways)
        {
            var wayObject = new Engine.Scenes.GameObject(assembly.Runtime, "Way " + name, parent);
            var way = wayObject.AddComponent<SingleWay>();
            way.Type = wayLayout.Type;
            way.Points = wayLayout.Points
                .Select((point, i) =>
                {
                    var wayPoint = SceneShapes.Spot(wayObject, $"Point {i}", point).AddComponent<WayPoint>();
                    wayPoint.Id = i;
                    return wayPoint;
                })
                .ToArray();
            assembly.Ways[name] = way;
        }
        // Links need a second pass, since a way may lead to one that comes later in the layout. A
        // way without Next is left unlinked.
        foreach (var (name, wayLayout) in layout.Ways)
        {
            if (wayLayout.Next is not { } next)
                continue;
            var way = assembly.Ways[name];
            way.NextWay = assembly.Ways[next];
            way.NextWayPoint = way.NextWay.Points[wayLayout.NextPoint];
        }

        var street = layout.Street;
        var wayToBuilding = assembly.Group("Way to the building").AddComponent<WayToBuilding>();
        wayToBuilding.LeftIntoWays = Ways(assembly, street.LeftIntoWays);
        wayToBuilding.RightIntoWays = Ways(assembly, street.RightIntoWays);
        wayToBuilding.LeftOutWays = Ways(assembly, street.LeftOutWays);
        wayToBuilding.RightOutWays = Ways(assembly, street.RightOutWays);
        assembly.WayToBuilding = wayToBuilding;

        // The vehicles stop beside where the passengers appear on each side of the street.
        var traffic = assembly.Group("Traffic");
        // The group stays inactive until Street and Stops are set, so StreetTraffic does not
        // become active half configured.
        traffic.SetActive(false);
        var vehicles = traffic.AddComponent<StreetTraffic>();
        vehicles.Street = wayToBuilding;
        var appear = street.LeftIntoWays.Concat(street.RightIntoWays).Select(name => layout.Ways[name].Points[0].X).ToArray();
        // Takes the outermost starting x on each side and moves it 2 inward: starts at -40, -36
        // and 45 give -38 and 43. A side with no starts falls back to -48 or 48.
        var west = appear.Where(x => x < 0f).DefaultIfEmpty(-50f).Min() + 2f;
        var east = appear.Where(x => x >= 0f).DefaultIfEmpty(50f).Max() - 2f;
        vehicles.Stops = [new KerbStop(west, west + 11f), new KerbStop(east, null)];
        traffic.SetActive(true);

        var loadPoints = assembly.Group("Load points");
        // The array keeps the layout's order, and Point must be a valid index into the named way's
        // points.
        assembly.LoadPoints = street.LoadPoints
            .Select((point, i) =>
            {
                var loadPoint = SceneShapes.Spot(loadPoints, $"Load point {i}", point.At).AddComponent<SingleWayPoint>();
                loadPoint.NextWay = assembly.Ways[point.Way];
                loadPoint.NextWayPoint = loadPoint.NextWay.Points[point.Point];
                return loadPoint;
            })
            .ToArray();
    }

    public static Way[] Ways(AirportAssembly assembly, IReadOnlyList<string> names) =>
        names.Select(name => (Way)assembly.Ways[name]).ToArray();
}
