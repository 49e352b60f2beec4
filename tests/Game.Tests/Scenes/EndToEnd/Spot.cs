using Engine.Scenes;
using Game.GameWorld.Runways;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Game.Visitors.Queue;
using Mirt.Common;

namespace Game.Tests.Scenes.EndToEnd;

/// <summary>What a spot is for, which decides how long it may keep a figure.</summary>
internal enum SpotKind
{
    /// <summary>A place in a desk's line.</summary>
    Queue,

    /// <summary>A seat a figure rests on for a while.</summary>
    Seat,

    /// <summary>A spot a figure looks round from for a while.</summary>
    Inspection,

    /// <summary>A seat of a waiting room's main group: the figure waits there until a flight calls it.</summary>
    WaitingSeat,

    /// <summary>A standing spot of a waiting room: the figure waits there until a flight calls it.</summary>
    Standing,

    /// <summary>A standing spot at a boarding place: from the call of a flight until its boarding.</summary>
    Boarding,
}

/// <summary>
/// One spot of the airport that holds one figure at a time and says so (a line's place, a seat, a standing spot),
/// with the longest a figure may stay on it.
/// </summary>
internal sealed class Spot
{
    private Spot(Component point, SpotKind kind, string where, double? allowance, RunwayBase? runway)
    {
        Point = point;
        Kind = kind;
        Where = where;
        Allowance = allowance;
        Runway = runway;
    }

    public Component Point { get; }

    public SpotKind Kind { get; }

    /// <summary>Where the spot is, for the messages.</summary>
    public string Where { get; }

    /// <summary>The longest a figure may stay, in game seconds; none for a wait that only a flight ends.</summary>
    public double? Allowance { get; }

    /// <summary>The runway whose flight the spot boards; none for other spots.</summary>
    public RunwayBase? Runway { get; }

    public IBusy Busy => (IBusy)Point;

    public Visitor? Occupant => Point switch
    {
        VisitorQueuePoint queuePoint => queuePoint.Visitor,
        InteractionPoint interactionPoint => interactionPoint.Visitor,
        _ => throw new InvalidOperationException($"{Where} is no spot."),
    };

    public static Spot InLine(VisitorQueuePoint point, string where, double allowance) =>
        new(point, SpotKind.Queue, where, allowance, null);

    public static Spot Of(InteractionPoint point, SpotKind kind, string where, double? allowance) =>
        new(point, kind, where, allowance, null);

    public static Spot AtBoarding(InteractionPoint point, RunwayBase runway, string where, double allowance) =>
        new(point, SpotKind.Boarding, where, allowance, runway);

    public override string ToString() => Where;
}
