using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.GameWorld.Runways.Airplanes;

/// <summary>
/// The walkway of a gate, from the terminal to the parked airplane's front door: a covered bridge for a jet, stairs
/// for a propeller airplane. It reaches out once the airplane stands at the gate and draws back as soon as the
/// airplane is sent away; it only shows the boarding, which the runway runs on its own.
/// </summary>
public sealed class Walkway : Component
{
    private const float _extendPerSecond = 0.6f;
    private const float _retractPerSecond = 1.6f;
    private const float _parkedWithin = 0.3f;
    // Drawn back, the bridge is a short stub pointing out of the terminal.
    private const float _stubLength = 1.2f;
    private const float _bridgeWidth = 1.1f;
    private const float _stairsWidth = 0.9f;

    private static readonly Color BridgeColour = Color.FromHex("#C9CED6");
    private static readonly Color CabColour = Color.FromHex("#8FA0B3");
    private static readonly Color StairsColour = Color.FromHex("#E7E2D6");
    private static readonly Color Railing = Color.FromHex("#F2C14E");
    private static readonly Color Ink = Color.FromHex("#3E4A56");

    private Vector3 _target;
    private float _reach = -1f;
    private bool _hasJetBridge = true;

    /// <summary>The gate whose airplane it serves.</summary>
    public ActiveAircraft? Stand { get; set; }

    /// <summary>Where it leaves the terminal.</summary>
    public Vector3 Root { get; set; }

    /// <summary>The draw layer and order of its pieces: over a parked airplane.</summary>
    public int Layer { get; set; } = 4;

    public int Order { get; set; } = 10;

    /// <summary>The covered part or the stairs, laid from the root to the door.</summary>
    public ShapeRenderer? Tunnel { get; private set; }

    /// <summary>The end that meets the door.</summary>
    public ShapeRenderer? Cab { get; private set; }

    /// <summary>How far it has reached out: 0 drawn back, 1 at the door.</summary>
    public float Reach => MathF.Max(_reach, 0f);

    /// <summary>Where the front door of an airplane standing where it stands is, in the world.</summary>
    public static Vector3 DoorOf(AirplaneEntity airplane)
    {
        ArgumentNullException.ThrowIfNull(airplane);
        var door = airplane.Look.Door * airplane.Length;
        var position = airplane.Transform.Position;
        return position with { Y = 0f } + Transform.Rotate(new Vector3(door.X, 0f, door.Y), airplane.Transform.Yaw);
    }

    protected override void Awake()
    {
        var rotunda = Piece("Rotunda", new Vector2(1.8f), CabColour, Order + 2);
        rotunda.Shape = ShapeKind.Circle;
        rotunda.Transform.Position = Root;
        rotunda.IsStatic = true;
        Tunnel = Piece("Tunnel", new Vector2(_bridgeWidth, _stubLength), BridgeColour, Order);
        Cab = Piece("Cab", new Vector2(1.7f, 1.3f), CabColour, Order + 1);
        Cab.CornerRadius = 0.3f;
        Lay(0f);
    }

    protected override void Update()
    {
        var reach = MathF.Max(_reach, 0f);
        if (ParkedAirplane() is { } airplane)
        {
            _target = DoorOf(airplane);
            _hasJetBridge = airplane.Look.HasJetBridge;
            reach = MathF.Min(reach + _extendPerSecond * Runtime.Time.DeltaTime, 1f);
        }
        else
            reach = MathF.Max(reach - _retractPerSecond * Runtime.Time.DeltaTime, 0f);
        if (reach == _reach)
            return;
        _reach = reach;
        Lay(reach);
    }

    private AirplaneEntity? ParkedAirplane()
    {
        if (Stand is not { Airplane: { } airplane, WaitPoint: { } gate } || airplane.PathFollower.IsFollowing)
            return null;
        var offset = airplane.Transform.Position - gate.Position;
        return offset.X * offset.X + offset.Z * offset.Z <= _parkedWithin * _parkedWithin ? airplane : null;
    }

    private void Lay(float reach)
    {
        var stub = Root + new Vector3(0f, 0f, _stubLength);
        var eased = reach * reach * (3f - 2f * reach);
        var end = reach > 0f ? Vector3.Lerp(stub, _target, eased) : stub;
        var along = end - Root;
        var length = MathF.Max(MathF.Sqrt(along.X * along.X + along.Z * along.Z), 0.1f);
        var yaw = Transform.YawOf(along);
        if (Tunnel is { } tunnel)
        {
            tunnel.Transform.Position = (Root + end) / 2f;
            tunnel.Transform.Yaw = yaw;
            var width = _hasJetBridge ? _bridgeWidth : _stairsWidth;
            tunnel.Size = new Vector2(width, length);
            tunnel.Color = _hasJetBridge ? BridgeColour : StairsColour;
            tunnel.OutlineColor = _hasJetBridge ? Ink : Railing;
        }
        if (Cab is { } cab)
        {
            cab.Transform.Position = end;
            cab.Transform.Yaw = yaw;
            cab.Enabled = _hasJetBridge;
        }
    }

    private ShapeRenderer Piece(string name, Vector2 size, Color colour, int order)
    {
        var shape = new GameObject(Runtime, name, GameObject).AddComponent<ShapeRenderer>();
        shape.Size = size;
        shape.Color = colour;
        shape.OutlineColor = Ink;
        shape.OutlineWidth = 0.08f;
        shape.Layer = Layer;
        shape.Order = order;
        return shape;
    }
}
