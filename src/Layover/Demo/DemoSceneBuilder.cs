/*
 * Lays out the demo scene in code, as an iterator that hands control back to its caller between
 * three stages: navigation settings, camera, floors and walls; then furniture, labels and marker;
 * then passengers. The floor is the x/z plane centred on the origin, north is towards positive z,
 * and the middle wall stands at x = 0. Small helpers make the single objects: those from Obstacle
 * carry a NavWall, while those from Shape are drawn without one. Movement is left to the attached
 * components, which take up their settings when they start.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;

namespace Layover.Demo;

/// <summary>
/// A small terminal that shows the engine at work until the game's own scenes take its place: a check-in hall
/// and a gate lounge joined by a door, passengers walking between them, a marker touring the gates, and a
/// camera to drag and zoom.
/// </summary>
public sealed class DemoSceneBuilder : ISceneBuilder
{
    private const int Passengers = 20;
    private const float HalfWidth = 16f;
    private const float HalfDepth = 9f;
    private const float WallThickness = 0.6f;
    /// <summary>
    /// The opening is twice this, 3.2 units, which leaves 2.5 for the centres of agents with the
    /// radius of 0.35 set in Build.
    /// </summary>
    private const float DoorHalfWidth = 1.6f;

    /// <summary>
    /// Layers are numbered from the ground up, so figures show above floors, furniture and walls.
    /// Parts that share a layer are separated by Order instead.
    /// </summary>
    private const int FloorLayer = 0;
    private const int FurnitureLayer = 1;
    private const int WallLayer = 2;
    private const int FigureLayer = 3;
    private const int MarkerLayer = 4;
    private const int LabelLayer = 5;

    /// <summary>
    /// Spans x from -15 to -1.5 and z from -8 to 8. The margin of 1 exceeds half a wall (0.3) plus
    /// the agent radius (0.35), so spots drawn here keep clear of the outer walls; desks inside the
    /// area are avoided by Wanderer's retries.
    /// </summary>
    private static readonly (float MinX, float MinZ, float MaxX, float MaxZ) CheckIn = (-HalfWidth + 1f, -HalfDepth + 1f, -1.5f, HalfDepth - 1f);
    private static readonly (float MinX, float MinZ, float MaxX, float MaxZ) Gates = (1.5f, -HalfDepth + 1f, HalfWidth - 1f, HalfDepth - 1f);
    /// <summary>
    /// Shared by the gate labels and the marker's stops, so a gate added here gets both.
    /// </summary>
    private static readonly float[] GateX = [4.5f, 9f, 13.5f];

    public string Name => "Demo";

    public IEnumerator Build(SceneBuildContext context)
    {
        var runtime = context.Runtime;
        // The navigation world is shared by the whole runtime, so these settings are made before
        // the first floor, wall or agent exists.
        var navigation = runtime.GetGlobal<NavWorld>();
        navigation.CellSize = 0.25f;
        navigation.AgentRadius = 0.35f;

        BuildCamera(runtime);
        BuildFloors(runtime);
        BuildWalls(runtime);
        // Progress is raised before the yield, so the caller sees the new value as soon as it has
        // control again.
        context.Progress = 0.3f;
        yield return null;

        BuildCheckInDesks(runtime);
        BuildSeats(runtime);
        BuildLabels(runtime);
        BuildMarker(runtime);
        context.Progress = 0.6f;
        yield return null;

        // Passengers come last because Wanderer looks for a walkable spot when it starts, which
        // needs the floor, walls, desks and seats.
        for (var i = 0; i < Passengers; i++)
            BuildPassenger(runtime, i);
        context.Progress = 1f;
    }

    private static void BuildCamera(Runtime runtime)
    {
        var camera = new GameObject(runtime, "Camera");
        camera.Transform.Position = new Vector3(0f, 20f, 0f);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 11f;
        view.BackgroundColor = DemoPalette.Apron;
        var controller = camera.AddComponent<TouchCameraController>();
        controller.MinSize = 3f;
        controller.MaxSize = 24f;
        // The bounds are x/z pairs on the floor and follow the centre lines of the outer walls.
        controller.BoundsMin = new Vector2(-HalfWidth, -HalfDepth);
        controller.BoundsMax = new Vector2(HalfWidth, HalfDepth);
        // Needs the Camera on the same object, and asks the controller to apply its limits after
        // restoring a view. A saved view replaces the x, z and size set above but keeps the
        // height.
        camera.AddComponent<ViewMemory>();
    }

    private static void BuildFloors(Runtime runtime)
    {
        var hall = new GameObject(runtime, "Hall");
        // One walkable floor covers both rooms; the two coloured halves below are drawings, each
        // 16 wide and meeting at x = 0.
        var floor = hall.AddComponent<NavFloor>();
        floor.Size = new Vector2(2f * HalfWidth, 2f * HalfDepth);
        Shape(hall, "Check-in floor", new Vector3(-HalfWidth / 2f, 0f, 0f), new Vector2(HalfWidth, 2f * HalfDepth),
            DemoPalette.CheckInFloor, FloorLayer);
        Shape(hall, "Gates floor", new Vector3(HalfWidth / 2f, 0f, 0f), new Vector2(HalfWidth, 2f * HalfDepth),
            DemoPalette.GatesFloor, FloorLayer);
        Shape(hall, "Door mat", Vector3.Zero, new Vector2(1.6f, 2f * DoorHalfWidth - 0.4f), DemoPalette.DoorMat, FurnitureLayer, 0.25f);
    }

    private static void BuildWalls(Runtime runtime)
    {
        var walls = new GameObject(runtime, "Walls");
        // The extra wall thickness closes the corners: 32.6 units reach from -16.3 to 16.3, the
        // outer faces of the west and east walls.
        var outerWidth = 2f * HalfWidth + WallThickness;
        Wall(walls, "North wall", new Vector3(0f, 0f, HalfDepth), new Vector2(outerWidth, WallThickness));
        Wall(walls, "South wall", new Vector3(0f, 0f, -HalfDepth), new Vector2(outerWidth, WallThickness));
        Wall(walls, "West wall", new Vector3(-HalfWidth, 0f, 0f), new Vector2(WallThickness, 2f * HalfDepth));
        Wall(walls, "East wall", new Vector3(HalfWidth, 0f, 0f), new Vector2(WallThickness, 2f * HalfDepth));
        // The middle wall stops either side of the door.
        var segment = HalfDepth - DoorHalfWidth;
        // With the present sizes a segment is 9 - 1.6 = 7.4 long and centred at 1.6 + 3.7 = 5.3,
        // so it runs from the door's edge at 1.6 to the outer wall at 9.
        var segmentCentre = DoorHalfWidth + segment / 2f;
        Wall(walls, "Middle wall north", new Vector3(0f, 0f, segmentCentre), new Vector2(WallThickness, segment));
        Wall(walls, "Middle wall south", new Vector3(0f, 0f, -segmentCentre), new Vector2(WallThickness, segment));
    }

    private static void BuildCheckInDesks(Runtime runtime)
    {
        var desks = new GameObject(runtime, "Check-in desks");
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at x = -13, -9.8, -6.6 and -3.4, leaving 1 unit between neighbouring
            // desks. The NavWall size here and the drawn size below must match, or agents would
            // turn aside at a different edge than the one seen.
            var desk = Obstacle(desks, $"Desk {i + 1}", new Vector3(-13f + i * 3.2f, 0f, 5.5f), new Vector2(2.2f, 0.9f));
            var shape = desk.AddComponent<ShapeRenderer>();
            shape.Size = new Vector2(2.2f, 0.9f);
            shape.Color = DemoPalette.Desk;
            shape.OutlineColor = DemoPalette.DeskEdge;
            shape.OutlineWidth = 0.08f;
            shape.CornerRadius = 0.2f;
            shape.Layer = FurnitureLayer;
            // Queue ropes in front of the desk.
            foreach (var side in new[] { -0.7f, 0.7f })
            {
                // Placed relative to the desk, so it moves along with it. It has no NavWall: ropes
                // do not hold agents back.
                var rope = Shape(desk, "Queue rope", new Vector3(side, 0f, -0.8f), Vector2.One, DemoPalette.Rope, FurnitureLayer);
                rope.Shape = ShapeKind.Line;
                rope.LineEnd = new Vector3(0f, 0f, -2.2f);
                rope.LineWidth = 0.07f;
            }
        }
    }

    private static void BuildSeats(Runtime runtime)
    {
        var lounge = new GameObject(runtime, "Seats");
        const int seatsPerRow = 8;
        const float pitch = 0.9f;
        // The rows form two back-to-back pairs: 0.9 between centres equals the depth of a row, so
        // a pair leaves no gap, while 1.8 units stay open between the pairs.
        foreach (var z in new[] { -1.6f, -2.5f, -5.2f, -6.1f })
        {
            // A single NavWall spans the whole row, 7.2 units wide, so agents cannot slip between
            // seats.
            var row = Obstacle(lounge, $"Seat row {z}", new Vector3(9f, 0f, z), new Vector2(seatsPerRow * pitch, pitch));
            for (var i = 0; i < seatsPerRow; i++)
            {
                // Subtracting 3.5 centres the eight seats on the row: offsets run from -3.15 to
                // 3.15 in steps of 0.9.
                var seat = Shape(row, $"Seat {i + 1}", new Vector3((i - (seatsPerRow - 1) / 2f) * pitch, 0f, 0f),
                    new Vector2(0.75f, 0.75f), DemoPalette.Seat, FurnitureLayer, 0.2f);
                seat.OutlineColor = DemoPalette.SeatEdge;
                seat.OutlineWidth = 0.06f;
            }
        }
    }

    private static void BuildLabels(Runtime runtime)
    {
        var labels = new GameObject(runtime, "Labels");
        Label(labels, "Check-in · Регистрация", new Vector3(-HalfWidth / 2f, 0f, -HalfDepth + 1.2f), 0.8f);
        Label(labels, "Gates · Выходы", new Vector3(HalfWidth / 2f, 0f, -HalfDepth + 1.2f), 0.8f);
        for (var i = 0; i < GateX.Length; i++)
            Label(labels, $"Gate {i + 1}", new Vector3(GateX[i], 0f, HalfDepth - 0.9f), 0.6f);
    }

    private static void BuildMarker(Runtime runtime)
    {
        var marker = new GameObject(runtime, "Marker");
        // The glow has its own object because PulsingMarker tweens its scale; on the marker
        // itself, the core would swell too.
        var glowObject = new GameObject(runtime, "Glow", marker);
        var glow = glowObject.AddComponent<ShapeRenderer>();
        glow.Shape = ShapeKind.Circle;
        glow.Size = new Vector2(1.1f);
        glow.Color = DemoPalette.Marker.WithAlpha(0.6f);
        glow.Layer = MarkerLayer;
        var core = Shape(marker, "Core", Vector3.Zero, new Vector2(0.7f), DemoPalette.Marker, MarkerLayer);
        core.Shape = ShapeKind.Circle;
        core.OutlineColor = DemoPalette.MarkerEdge;
        core.OutlineWidth = 0.1f;
        core.Order = 1;
        var sparkle = marker.AddComponent<ParticleEmitter>();
        sparkle.Looping = true;
        sparkle.PlayOnEnable = true;
        // No burst, just a steady stream: 16 particles a second living 0.5 to 0.9 seconds keep
        // about 11 alive.
        sparkle.BurstCount = 0;
        sparkle.EmissionRate = 16f;
        sparkle.SpreadAngle = 360f;
        sparkle.SpeedMin = 0.4f;
        sparkle.SpeedMax = 1.1f;
        sparkle.LifetimeMin = 0.5f;
        sparkle.LifetimeMax = 0.9f;
        sparkle.StartColor = DemoPalette.Marker.WithAlpha(0.9f);
        // The same colour at zero alpha, so particles fade out without changing hue.
        sparkle.EndColor = DemoPalette.Marker.WithAlpha(0f);
        sparkle.StartSize = 0.18f;
        sparkle.EndSize = 0.05f;
        sparkle.Layer = MarkerLayer;
        sparkle.Order = -1;
        var pulse = marker.AddComponent<PulsingMarker>();
        pulse.Glow = glow;
        // PulsingMarker reads Glow and Stops in its Start, so both must be set by then. With fewer
        // than two stops it would pulse but not travel.
        pulse.Stops = GateX.Select(x => new Vector3(x, 0f, HalfDepth - 2f)).ToArray();
    }

    private static void BuildPassenger(Runtime runtime, int index)
    {
        var random = runtime.Random;
        var passenger = new GameObject(runtime, $"Passenger {index + 1}");
        // The agent must be added before Wanderer, whose Awake throws without one. No position is
        // set here, since Wanderer warps the agent to a free spot when it starts.
        var agent = passenger.AddComponent<NavAgent>();
        agent.Speed = random.Range(2.2f, 3.2f);
        agent.StoppingDistance = 0.1f;
        agent.AngularSpeed = 540f;
        passenger.AddComponent<Wanderer>().Rooms = [CheckIn, Gates];

        // Seen from above: shoulders across the way the passenger faces, and the top of the head.
        var figure = new GameObject(runtime, "Figure", passenger);
        // WalkBob finds the agent through the parent and scales its own object, so the figure
        // hangs under the passenger and the agent's object keeps its scale.
        figure.AddComponent<WalkBob>();
        // The corner radius is half the depth of 0.42, which rounds the shoulders into a capsule.
        var shoulders = Shape(figure, "Shoulders", Vector3.Zero, new Vector2(0.78f, 0.42f),
            DemoPalette.Clothes[random.Range(0, DemoPalette.Clothes.Length)], FigureLayer, 0.21f);
        shoulders.OutlineColor = DemoPalette.FigureEdge;
        shoulders.OutlineWidth = 0.04f;
        var head = Shape(figure, "Head", new Vector3(0f, 0f, 0.02f), new Vector2(0.36f),
            DemoPalette.Hair[random.Range(0, DemoPalette.Hair.Length)], FigureLayer);
        head.Shape = ShapeKind.Circle;
        head.Order = 1;
    }

    private static ShapeRenderer Shape(GameObject parent, string name, Vector3 position, Vector2 size, Color color, int layer,
        float cornerRadius = 0f)
    {
        var gameObject = new GameObject(parent.Runtime, name, parent);
        // Positions are local to the parent. The group objects stay at the origin, so for their
        // children these are also world positions.
        gameObject.Transform.LocalPosition = position;
        var shape = gameObject.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Color = color;
        shape.Layer = layer;
        shape.CornerRadius = cornerRadius;
        return shape;
    }

    private static void Wall(GameObject parent, string name, Vector3 position, Vector2 size)
    {
        var wall = Obstacle(parent, name, position, size);
        var shape = wall.AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Color = DemoPalette.Wall;
        shape.Layer = WallLayer;
    }

    /// <summary>An object that agents walk round.</summary>
    private static GameObject Obstacle(GameObject parent, string name, Vector3 position, Vector2 size)
    {
        var gameObject = new GameObject(parent.Runtime, name, parent);
        gameObject.Transform.LocalPosition = position;
        // Adds the blocking area but no drawing; callers that want the object itself visible add a
        // ShapeRenderer to it.
        gameObject.AddComponent<NavWall>().Size = size;
        return gameObject;
    }

    private static void Label(GameObject parent, string text, Vector3 position, float size)
    {
        var gameObject = new GameObject(parent.Runtime, text, parent);
        gameObject.Transform.LocalPosition = position;
        var label = gameObject.AddComponent<WorldLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = DemoPalette.Label;
        label.Layer = LabelLayer;
    }
}
