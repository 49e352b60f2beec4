using System.Numerics;

namespace Game.Visitors.Common;

/// <summary>
/// A kind of passenger as it is drawn: the pictures of its body standing, in the two steps of its walk and sitting
/// (travellers pulling a suitcase, business people with a bag, backpackers...), each with its size, and how big the
/// passenger is.
/// </summary>
public sealed class VisitorFigureKind
{
    private readonly string[] _walk;
    private readonly Vector2[] _walkSizes;

    /// <summary>
    /// The pictures of <paramref name="name"/> under assets/Textures/Scene/Figures, with their sizes in world units
    /// for a grown-up (each picture is only as big as its pose needs), drawn at <paramref name="scale"/> times a
    /// grown-up's size.
    /// </summary>
    public VisitorFigureKind(string name, Vector2 standSize, Vector2 stepSize, Vector2 sitSize, float scale = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        foreach (var size in (ReadOnlySpan<Vector2>)[standSize, stepSize, sitSize])
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.X);
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size.Y);
        }
        Name = name;
        Scale = scale;
        Stand = Picture(name, "stand");
        StandSize = standSize * scale;
        Sit = Picture(name, "sit");
        SitSize = sitSize * scale;
        // Left foot forward, feet together, right foot forward, feet together.
        _walk = [Picture(name, "step-left"), Stand, Picture(name, "step-right"), Stand];
        _walkSizes = [stepSize * scale, StandSize, stepSize * scale, StandSize];
    }

    /// <summary>A grown-up walking with empty hands: what a figure wears until it is given a look.</summary>
    public static VisitorFigureKind Walker { get; } =
        new("walker", new Vector2(1.16f, 0.72f), new Vector2(1.16f, 1.12f), new Vector2(1.16f, 1.32f));

    public string Name { get; }

    /// <summary>The size of the passenger against a grown-up's.</summary>
    public float Scale { get; }

    public string Stand { get; }

    /// <summary>The size the standing picture is drawn at, in world units.</summary>
    public Vector2 StandSize { get; }

    public string Sit { get; }

    /// <summary>The size the sitting picture is drawn at, in world units.</summary>
    public Vector2 SitSize { get; }

    /// <summary>The number of pictures in one cycle of the walk.</summary>
    public int WalkFrameCount => _walk.Length;

    /// <summary>The body picture of one frame of the walk.</summary>
    public string WalkFrame(int frame) => _walk[frame];

    /// <summary>The size one frame of the walk is drawn at, in world units.</summary>
    public Vector2 WalkFrameSize(int frame) => _walkSizes[frame];

    /// <summary>The same passenger at another size, such as a child.</summary>
    public VisitorFigureKind Scaled(float scale) =>
        new(Name, StandSize / Scale, _walkSizes[0] / Scale, SitSize / Scale, scale);

    /// <summary>The path of a picture of the figures, relative to assets/Textures.</summary>
    public static string Picture(string name, string pose) => $"Scene/Figures/{name}-{pose}.svg";
}
