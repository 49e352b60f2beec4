using System.Numerics;

namespace Game.Visitors.Common;

/// <summary>
/// A kind of passenger as it is drawn: the pictures of its body standing, in the two steps of its walk and sitting
/// (travellers pulling a suitcase, business people with a bag, backpackers...), and its size.
/// </summary>
public sealed class VisitorFigureKind
{
    /// <summary>The size of a body picture, in world units, for a grown-up.</summary>
    public static readonly Vector2 BodySize = new(1.5f, 1.7f);

    /// <summary>The size of a head picture, in world units, for a grown-up.</summary>
    public static readonly Vector2 HeadSize = new(0.6f, 0.8f);

    private readonly string[] _walk;

    /// <summary>The pictures of <paramref name="name"/> under assets/Textures/Scene/Figures, at a size relative to a grown-up.</summary>
    public VisitorFigureKind(string name, float scale = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        Name = name;
        Scale = scale;
        Stand = Picture(name, "stand");
        Sit = Picture(name, "sit");
        // Left foot forward, feet together, right foot forward, feet together.
        _walk = [Picture(name, "step-left"), Stand, Picture(name, "step-right"), Stand];
    }

    /// <summary>A grown-up walking with empty hands: what a figure wears until it is given a look.</summary>
    public static VisitorFigureKind Walker { get; } = new("walker");

    public string Name { get; }

    public float Scale { get; }

    public string Stand { get; }

    public string Sit { get; }

    /// <summary>The number of pictures in one cycle of the walk.</summary>
    public int WalkFrameCount => _walk.Length;

    /// <summary>Every body picture of the kind, for the start-up check.</summary>
    public IEnumerable<string> Pictures => _walk.Append(Sit).Distinct();

    /// <summary>The body picture of one frame of the walk.</summary>
    public string WalkFrame(int frame) => _walk[frame];

    /// <summary>The path of a picture of the figures, relative to assets/Textures.</summary>
    public static string Picture(string name, string pose) => $"Scene/Figures/{name}-{pose}.svg";
}
