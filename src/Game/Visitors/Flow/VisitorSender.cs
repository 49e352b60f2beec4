using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Game.GameWorld;
using Game.GameWorld.Rooms;
using Game.Visitors.Common;
using Game.Ways;
using Mirt.Common.Values;
using Mirt.Initialization;

namespace Game.Visitors.Flow;

/// <summary>
/// Brings passengers in from the street once the scene is initialised: a first batch on the street's load points,
/// then one at a time, every 60 / flow seconds, where the flow (visitors per minute) is the street room's profit.
/// It wakes every 0.15 seconds, so a change of flow takes effect within that.
/// </summary>
public sealed class VisitorSender : Component
{
    private const float _tick = 0.15f;
    // One wait serves every tick of every sending routine: it holds nothing but its length.
    private static readonly WaitForSeconds TickWait = new(_tick);
    // The share of a minute's flow that stands on the street when the game starts.
    private const float _loadShare = 0.7f;

    private IValue<double>? _flow;
    private bool _isWaiting;

    /// <summary>The room standing for the street; its content's profit is the visitor flow.</summary>
    public Room? Street { get; set; }

    public WayToBuilding? WayToBuilding { get; set; }

    public VisitorCreator? VisitorCreator { get; set; }

    /// <summary>Where the first visitors stand at start-up, in order.</summary>
    public SingleWayPoint[] LoadPoints { get; set; } = [];

    protected override void Awake()
    {
        if (Street is null || WayToBuilding is null || VisitorCreator is null)
            throw new InvalidOperationException($"Visitor sender '{Name}' needs the street, the way to the building and a visitor creator.");
        Initializer.Initialized += OnSceneInitialized;
        _isWaiting = true;
    }

    protected override void OnDestroy()
    {
        if (_isWaiting)
            Initializer.Initialized -= OnSceneInitialized;
    }

    /// <summary>Puts visitors on the first load points: the flow times 0.7, at most one per point.</summary>
    public void LoadVisitors()
    {
        // Widened before multiplying, as the single-precision share is: a flow of 10 places 6, not 7.
        var count = Math.Min(LoadPoints.Length, (int)(Flow.Value * (double)_loadShare));
        for (var i = 0; i < count; i++)
            LoadPoints[i].LoadVisitor(GetVisitor());
    }

    /// <summary>Seconds between two visitors; infinite while the flow is 0.</summary>
    public float GetPauseTime() => 60f / (float)Flow.Value;

    public void SendVisitor() => WayToBuilding!.AddVisitor(GetVisitor());

    public Visitor GetVisitor() => VisitorCreator!.GetRandom();

    /// <summary>The sending routine; it runs for the life of the sender.</summary>
    public IEnumerator Sending()
    {
        var pause = GetPauseTime();
        var passed = 0f;
        while (true)
        {
            if (pause > passed)
            {
                yield return TickWait;
                pause = GetPauseTime();
                passed += _tick;
            }
            else
            {
                SendVisitor();
                yield return null;
                passed = 0f;
            }
        }
    }

    private IValue<double> Flow => _flow ?? throw new InvalidOperationException($"Visitor sender '{Name}' has no flow before the scene is initialised.");

    // Read now rather than at creation: the street room has its state once the scene's first pass has run.
    private void OnSceneInitialized()
    {
        Initializer.Initialized -= OnSceneInitialized;
        _isWaiting = false;
        _flow = Street!.State.Content.Profit;
        LoadVisitors();
        StartRoutine(Sending());
    }
}
