/*
 * Builds the runways and helipads of the layout and leaves their two collections on the assembly,
 * where SceneStartAssembler requires them. Build first makes the airplane and helicopter creators
 * with their templates, since the stands hold a reference to them. Runway and Helipad then
 * assemble one member each: its paint, its boarding place and its stand with poses and, for
 * airplanes, paths. DistanceToStrip and LastStraight measure those paths so that the landing and
 * take-off profiles fit the drawn runway. The waiting rooms must already be on the assembly.
 */
using Engine.Scenes;
using Game.GameWorld.Runways;
using Game.GameWorld.Runways.Airplanes;
using Game.GameWorld.Runways.Helipads;
using Game.GameWorld.Runways.Helipads.Helicopters;
using Game.Interaction.Gathering;
using Game.Layout;

namespace Game.Scenes;

/// <summary>
/// The runways and helipads: each bound by id to its configuration, with its boarding place, its aircraft stand and
/// the paths its aircraft taxi, land and leave by, and the collections the initialiser binds to the airport.
/// </summary>
internal static class RunwaysAssembler
{
    // Airplanes are drawn from this length for the smallest to the largest for the most seats.
    private const float _shortestAirplane = 6f;
    private const float _airplaneGrowth = 8f;

    // Arriving airplanes come in this high, this many times faster than they taxi, touch down this far past the
    // threshold and are down to taxiing speed this much further on.
    private const float _approachHeight = 6f;
    private const float _approachSpeed = 3f;
    private const float _touchdownPastThreshold = 5f;
    private const float _rollout = 16f;

    // Leaving airplanes speed up along the last straight of their take-off run to this many times their taxiing
    // speed, lift off after this share of it and climb this high by its end.
    private const float _takeOffSpeed = 3.2f;
    /// <summary>
    /// A share of the last straight, not a distance: 0.5 on a straight of 50 units is 25 units.
    /// </summary>
    private const float _liftOffShare = 0.5f;
    private const float _climbHeight = 9f;

    public static void Build(AirportAssembly assembly)
    {
        var layout = assembly.Layout;
        var configuration = assembly.Configuration;
        var waitingRooms = AirportAssembly.Require(assembly.WaitingRooms, "waiting rooms");
        var parent = assembly.Group("Runways");

        var airplanes = new GameObject(assembly.Runtime, "Airplanes", parent).AddComponent<AirplaneCreator>();
        // DefaultIfEmpty keeps Max from throwing when no airplanes are configured, and the outer
        // Max keeps the division below from dividing by zero when the capacities are all 0.
        var mostSeats = Math.Max(configuration.Airplanes.Select(a => a.Capacity).DefaultIfEmpty(1).Max(), 1);
        airplanes.Templates = configuration.Airplanes.Select(config =>
        {
            var template = AirplaneTemplate.For(config, configuration.Rarities);
            // The square root keeps small airplanes from looking tiny beside large ones. If the
            // most seats are 100, a capacity of 100 gives 14 units, 25 gives 6 + 8 * 0.5 = 10, and
            // 0 gives 6.
            template.Length = _shortestAirplane + _airplaneGrowth * MathF.Sqrt(config.Capacity / (float)mostSeats);
            return template;
        }).ToArray();
        var helicopters = new GameObject(assembly.Runtime, "Helicopters", parent).AddComponent<HelicopterCreator>();
        helicopters.Templates = configuration.Helicopters.Select(config => HelicopterTemplate.For(config, configuration.Rarities)).ToArray();

        // Names are looked up by the layout's id, so a runway in the layout without a
        // configuration throws, as does an id configured twice. The helipads below follow the same
        // rule.
        var runwayNames = configuration.AirplaneRunways.ToDictionary(r => r.Id, r => r.Name);
        var runways = layout.Runways.Select(runway =>
        {
            var member = Runway(parent, runway, airplanes, runwayNames[runway.Id]);
            member.WaitingRooms = waitingRooms;
            return member;
        }).ToArray();
        var collection = new GameObject(assembly.Runtime, "Runway collection", parent).AddComponent<RunwayCollection>();
        collection.Runways = runways;
        assembly.Runways = collection;

        var helipadNames = configuration.HelicopterRunways.ToDictionary(r => r.Id, r => r.Name);
        var helipads = layout.Helipads.Select(helipad =>
        {
            var member = Helipad(parent, helipad, helicopters, helipadNames[helipad.Id]);
            member.WaitingRooms = waitingRooms;
            return member;
        }).ToArray();
        var helipadCollection = new GameObject(assembly.Runtime, "Helipad collection", parent).AddComponent<HelipadCollection>();
        helipadCollection.Helipads = helipads;
        assembly.Helipads = helipadCollection;
    }

    private static Runway Runway(GameObject parent, RunwayLayout layout, AirplaneCreator airplanes, string nameKey)
    {
        var runwayObject = new GameObject(parent.Runtime, $"Runway {layout.Id}", parent);
        RunwayLookAssembler.Strip(runwayObject, layout, nameKey);
        var runway = runwayObject.AddComponent<Runway>();
        runway.Id = layout.Id;
        // A boarding layout is required: the ! only quiets the compiler, and a null would throw
        // while the zone is painted.
        runway.BoardingPlace = Boarding(runwayObject, layout.Boarding!);

        var standObject = new GameObject(parent.Runtime, "Stand", runwayObject);
        var stand = standObject.AddComponent<ActiveAircraft>();
        stand.AirplaneCreator = airplanes;
        stand.SpawnPoint = Pose(standObject, "Spawn", layout.Spawn);
        stand.WaitPoint = Pose(standObject, "Park", layout.Park);
        stand.StartPath = Path(standObject, "Taxi in", layout.StartPath);
        // Ties the touchdown to the strip as drawn: if the airplane meets the strip after 30 units
        // of its path, the touchdown distance is 35. Moving the spawn or the taxi-in points
        // therefore shifts the landing with them.
        stand.Landing = FlightProfile.Landing(DistanceToStrip(layout) + _touchdownPastThreshold, _rollout, _approachHeight,
            _approachSpeed);
        var sending = standObject.AddComponent<AirplaneSending>();
        sending.BackwardsWay = Path(standObject, "Push back", layout.BackwardsPath);
        sending.RunwayWay = Path(standObject, "Take off", layout.TakeOffPath);
        // Uses only the final straight of the path, so the turns leading onto the runway do not
        // count towards the take-off run.
        sending.TakeOff = FlightProfile.TakeOff(LastStraight(layout.TakeOffPath), _liftOffShare, _climbHeight, _takeOffSpeed);
        stand.AirplaneSending = sending;
        runway.ActiveAircraft = stand;

        // The walkway leaves the terminal where the called passengers board.
        var walkway = new GameObject(parent.Runtime, "Walkway", standObject);
        // Kept inactive until the component has both its stand and its root, so it does not become
        // active half set up. Any further setting belongs before SetActive(true).
        walkway.SetActive(false);
        var bridge = walkway.AddComponent<Walkway>();
        bridge.Stand = stand;
        bridge.Root = SceneShapes.At(layout.Boarding!.Door + new LayoutPoint(0f, 0.9f));
        walkway.SetActive(true);
        return runway;
    }

    private static Helipad Helipad(GameObject parent, HelipadLayout layout, HelicopterCreator helicopters, string nameKey)
    {
        var helipadObject = new GameObject(parent.Runtime, $"Helipad {layout.Id}", parent);
        RunwayLookAssembler.Pad(helipadObject, layout, nameKey);
        var helipad = helipadObject.AddComponent<Helipad>();
        helipad.Id = layout.Id;
        helipad.BoardingPlace = Boarding(helipadObject, layout.Boarding!);

        var standObject = new GameObject(parent.Runtime, "Stand", helipadObject);
        // Helicopters follow no drawn path: the stand gets five poses, each with its own facing
        // and height.
        var stand = standObject.AddComponent<ActiveHelicopter>();
        stand.HelicopterCreator = helicopters;
        stand.SpawnPoint = Pose(standObject, "Spawn", layout.Spawn);
        stand.HoverPoint = Pose(standObject, "Hover", layout.Hover);
        stand.WaitPoint = Pose(standObject, "Pad", layout.Park);
        stand.ReverseHoverPoint = Pose(standObject, "Leaving hover", layout.ReverseHover);
        stand.DestroyPoint = Pose(standObject, "Gone", layout.Destroy);
        helipad.ActiveHelicopter = stand;
        return helipad;
    }

    /// <summary>
    /// Joins the two halves of boarding: the spots where called passengers wait, and the door as a
    /// gathering place they are sent to.
    /// </summary>
    private static BoardingPlace Boarding(GameObject parent, BoardingLayout layout)
    {
        var boardingObject = new GameObject(parent.Runtime, "Boarding", parent);
        RunwayLookAssembler.BoardingZone(boardingObject, layout);
        var boarding = boardingObject.AddComponent<BoardingPlace>();
        boarding.WaitPlace = ContentAssembler.Standing(boardingObject, "Spots", layout.Spots);
        var door = new GameObject(parent.Runtime, "Door", boardingObject).AddComponent<GatheringPlace>();
        // The door object itself is not moved; its position is carried by this child spot.
        door.TargetPoint = SceneShapes.Spot(door.GameObject, "Target", layout.Door).Transform;
        boarding.BoardingPoint = door;
        return boarding;
    }

    /// <summary>How far an arriving airplane flies from where it appears until it is over the runway's strip.</summary>
    internal static float DistanceToStrip(RunwayLayout layout)
    {
        // Adds up whole legs until a sample falls inside the strip, then returns that sum plus the
        // distance along the current leg. With steps of 0.5, a strip edge 20.2 units away on a
        // long first leg is reported as 20.5.
        var strip = layout.Strip;
        var from = layout.Spawn.At;
        var travelled = 0f;
        foreach (var to in layout.StartPath)
        {
            var leg = Distance(from, to);
            // Walk the leg in small steps: the first one inside the strip is the threshold.
            for (var along = 0f; along < leg; along += 0.5f)
            {
                // A leg of zero length never enters the loop, so this does not divide by zero.
                var t = along / leg;
                var x = from.X + (to.X - from.X) * t;
                var z = from.Z + (to.Z - from.Z) * t;
                if (x >= strip.Left && x <= strip.Right && z >= strip.Bottom && z <= strip.Top)
                    return travelled + along;
            }
            travelled += leg;
            from = to;
        }
        // The path never met the strip. A spawn point already inside it also gives 0, and the
        // touchdown distance is then just the 5 units past the threshold.
        return 0f;
    }

    /// <summary>The length of the last straight of a path: the take-off roll.</summary>
    internal static float LastStraight(IReadOnlyList<LayoutPoint> points)
    {
        // No straight can be measured from fewer than two points, so the smallest length, 1, is
        // returned.
        if (points.Count < 2)
            return 1f;
        var end = points[^1];
        // Walks backwards from the end while the legs keep this heading. For (0,0), (0,10),
        // (20,10), (50,10) the last two legs both point along X and the first does not, so the
        // straight runs from (0,10) to (50,10) and measures 50.
        var heading = Direction(points[^2], end);
        var start = points[^2];
        for (var i = points.Count - 3; i >= 0; i--)
        {
            var direction = Direction(points[i], points[i + 1]);
            // The dot product of two unit directions is the cosine of the angle between them, so
            // 0.9999 allows a bend of about 0.8 degrees. Comparing with the final heading, not
            // with the neighbouring leg, stops small bends from adding up.
            if (direction.X * heading.X + direction.Z * heading.Z < 0.9999f)
                break;
            start = points[i];
        }
        return MathF.Max(Distance(start, end), 1f);
    }

    private static float Distance(LayoutPoint a, LayoutPoint b) => MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));

    private static LayoutPoint Direction(LayoutPoint from, LayoutPoint to)
    {
        // The floor on the length makes two equal points give (0, 0) instead of NaN. LastStraight
        // sees that as a change of heading and stops there.
        var length = MathF.Max(Distance(from, to), 1e-6f);
        return new LayoutPoint((to.X - from.X) / length, (to.Z - from.Z) / length);
    }

    private static Transform Pose(GameObject parent, string name, PoseLayout pose) =>
        SceneShapes.Spot(parent, name, pose.At, pose.Facing, pose.Height).Transform;

    private static AirplanePath Path(GameObject parent, string name, IReadOnlyList<LayoutPoint> points)
    {
        var pathObject = new GameObject(parent.Runtime, name, parent);
        var path = pathObject.AddComponent<AirplanePath>();
        // The order of the points is the order of travel, and each becomes a child object whose
        // transform the path holds.
        path.Points = points.Select((point, i) => SceneShapes.Spot(pathObject, $"Point {i}", point).Transform).ToArray();
        return path;
    }
}
