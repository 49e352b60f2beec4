using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Mirt.Common;

namespace Game.GameWorld.Street;

/// <summary>
/// The cars, taxis and buses of the street. On each side of the terminal a vehicle stands at the kerb where the
/// passengers appear: each passenger that steps onto the street gets out of it, each that leaves gets in, and once it
/// has brought its load it drives off and the one waiting behind pulls in. Other cars pass on the far lane. The
/// vehicles only show the passenger flow: they follow it and never change it, and they draw their choices from a
/// random source of their own, never from the game's.
/// </summary>
public sealed class StreetTraffic : Component
{
    private const int _layer = Scenes.DrawLayers.Furniture;
    // After the walls and the live furniture: a moving vehicle drawn before them would make the window redraw the
    // whole cached floor plan every frame.
    private const int _order = Scenes.FillablesAssembler.LiveOrder + 10;
    private const float _passingPauseLeast = 3f;
    private const float _passingPauseMost = 8f;

    private static readonly Color[] BodyColours =
        [Color.FromHex("#E8EEF2"), Color.FromHex("#C94C4C"), Color.FromHex("#4C7FC9"), Color.FromHex("#5FA36B"),
         Color.FromHex("#3E4A56"), Color.FromHex("#E7B75F"), Color.FromHex("#9A7FC4")];

    private static readonly Color DoorColour = Color.FromHex("#FFE9A8");

    private static readonly int TotalWeight = VehicleLook.All.Sum(look => look.Weight);

    // Its own, with a fixed seed: the game's random source must draw exactly as it would without the vehicles.
    private readonly Random _random = new(20260);
    // Vehicles that have driven off, kept to come back as later ones: one passes or pulls in every few seconds.
    private readonly KeyedPool<StreetVehicle, VehicleLook> _parked = new(static vehicle => vehicle.Look);
    private float _untilPassing;

    public GameWorld.WayToBuilding? Street { get; set; }

    /// <summary>Where the road begins and ends along x.</summary>
    public float RoadStart { get; set; } = -62f;

    public float RoadEnd { get; set; } = 62f;

    /// <summary>The lanes across the road: at the kerb, the near lane (driven west) and the far lane (driven east).</summary>
    public float KerbZ { get; set; } = -22.5f;

    public float NearLaneZ { get; set; } = -23.9f;

    public float FarLaneZ { get; set; } = -28.2f;

    /// <summary>The stops, west side first.</summary>
    public KerbStop[] Stops { get; set; } = [];

    protected override void Awake()
    {
        if (Street is { } street)
        {
            street.VisitorCame += PassengerAt;
            street.VisitorWentAway += PassengerAt;
        }
        foreach (var stop in Stops)
        {
            stop.Current = Make(new Vector3(stop.X, 0f, KerbZ), westward: true);
            stop.Current.DriveTo(stop.X, KerbZ);
            if (stop.QueueX is { } queue)
            {
                stop.Next = Make(new Vector3(queue, 0f, KerbZ), westward: true);
                stop.Next.DriveTo(queue, KerbZ);
            }
        }
        _untilPassing = Pause();
    }

    protected override void OnDestroy()
    {
        if (Street is not { } street)
            return;
        street.VisitorCame -= PassengerAt;
        street.VisitorWentAway -= PassengerAt;
    }

    protected override void Update()
    {
        foreach (var stop in Stops)
            Serve(stop);
        _untilPassing -= Runtime.Time.DeltaTime;
        if (_untilPassing > 0f)
            return;
        _untilPassing = Pause();
        var passing = Make(new Vector3(RoadStart, 0f, FarLaneZ), westward: false);
        passing.DriveAway(RoadEnd, FarLaneZ);
    }

    private void Serve(KerbStop stop)
    {
        if (stop.Current is null)
        {
            if (stop.Next is { } next)
            {
                stop.Current = next;
                stop.Next = null;
            }
            else
                stop.Current = Make(new Vector3(RoadEnd, 0f, NearLaneZ), westward: true);
            stop.Current.DriveTo(stop.X, KerbZ);
        }
        if (stop.QueueX is { } queue && stop.Next is null)
        {
            stop.Next = Make(new Vector3(RoadEnd, 0f, NearLaneZ), westward: true);
            stop.Next.DriveTo(queue, KerbZ);
        }
        var current = stop.Current;
        var nextIsThere = stop.QueueX is null || stop.Next is { HasArrived: true };
        if (!current.HasArrived || current.Served < current.Load || !nextIsThere)
            return;
        current.DriveAway(RoadStart, NearLaneZ);
        stop.Current = null;
    }

    /// <summary>A passenger appeared or left at <paramref name="at"/>: they get out of (or into) the vehicle of the nearer stop.</summary>
    public void PassengerAt(Vector3 at)
    {
        KerbStop? nearest = null;
        foreach (var stop in Stops)
        {
            if (nearest is null || MathF.Abs(stop.X - at.X) < MathF.Abs(nearest.X - at.X))
                nearest = stop;
        }
        nearest?.Current?.Serve();
    }

    /// <summary>A vehicle has driven off the road: it waits out of sight to come back as a later one.</summary>
    internal void Park(StreetVehicle vehicle)
    {
        vehicle.GameObject.SetActive(false);
        _parked.Put(vehicle);
    }

    private StreetVehicle Make(Vector3 at, bool westward)
    {
        var look = Pick();
        var vehicle = _parked.Take(look) ?? Build(look);
        var vehicleObject = vehicle.GameObject;
        vehicleObject.Transform.Position = at;
        vehicleObject.Transform.Yaw = westward ? 270f : 90f;
        var load = 1 + _random.Next(look.MostPassengers);
        var colour = look.IsTinted ? (look == VehicleLook.Bus ? BodyColours[0] : BodyColours[_random.Next(BodyColours.Length)]) : Color.White;
        // The shadow falls to the lower right whichever way the vehicle faces.
        vehicle.Shadow.Transform.LocalPosition = Transform.Rotate(new Vector3(0.15f, 0f, -0.22f), -vehicleObject.Transform.Yaw);
        vehicle.Renew(load, colour);
        vehicleObject.SetActive(true);
        return vehicle;
    }

    private StreetVehicle Build(VehicleLook look)
    {
        var vehicleObject = new GameObject(Runtime, look == VehicleLook.Bus ? "Bus" : "Car", GameObject);
        vehicleObject.SetActive(false);
        var vehicle = vehicleObject.AddComponent<StreetVehicle>();
        vehicle.Traffic = this;
        vehicle.Look = look;
        vehicle.MostSpeed = look == VehicleLook.Bus ? 9f : 12f;

        var shadow = new GameObject(Runtime, "Shadow", vehicleObject);
        vehicle.Shadow = Sprite(shadow, look, _order);
        vehicle.Body = Sprite(vehicleObject, look, _order + 1);

        var door = new GameObject(Runtime, "Door", vehicleObject).AddComponent<ShapeRenderer>();
        // The kerb is on the vehicle's right when it drives west.
        door.Transform.LocalPosition = new Vector3(look.Size.X / 2f, 0f, look.Size.Y * 0.18f);
        door.Size = new Vector2(0.35f, look == VehicleLook.Bus ? 1.4f : 0.9f);
        door.Color = DoorColour;
        door.Layer = _layer;
        door.Order = _order + 2;
        door.Enabled = false;
        vehicle.Door = door;
        return vehicle;
    }

    // The colours are the vehicle's to set: it fades them in as it comes onto the road.
    private static SpriteRenderer Sprite(GameObject owner, VehicleLook look, int order)
    {
        var sprite = owner.AddComponent<SpriteRenderer>();
        sprite.TexturePath = look.Picture;
        sprite.Size = look.Size;
        sprite.Layer = _layer;
        sprite.Order = order;
        return sprite;
    }

    private VehicleLook Pick()
    {
        var looks = VehicleLook.All;
        var draw = _random.Next(TotalWeight);
        for (var i = 0; i < looks.Count; i++)
        {
            var look = looks[i];
            if (draw < look.Weight)
                return look;
            draw -= look.Weight;
        }
        return VehicleLook.Car;
    }

    private float Pause() => _passingPauseLeast + (float)_random.NextDouble() * (_passingPauseMost - _passingPauseLeast);
}
