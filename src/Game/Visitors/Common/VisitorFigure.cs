using Engine.Animation;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>
/// How a passenger is drawn from above: one picture of its body (arms, feet and luggage with it), tinted by the
/// colour of its clothes, and one of its head, tinted by its hair. While the figure walks, the body's picture steps
/// through the walk by the distance its agent walked (the figure's <see cref="VisitorWalkBob"/>, which prepares a
/// walking figure's look before each drawn frame, tells it when); standing it shows the standing picture, on a seat
/// the sitting one. <see cref="Wear"/>
/// dresses a new or reused figure afresh.
/// </summary>
public sealed class VisitorFigure : Component
{
    // A step is two pictures long: at full pace about four steps a second, in time with the bob.
    private const float Stride = 0.35f;

    private readonly Action<int, bool> _onParameterChanged;
    private readonly Action<bool> _onSeated;
    private Animator? _animator;
    private VisitorMovement? _movement;
    private NavAgent? _agent;
    private VisitorFigureKind _kind = VisitorFigureKind.Walker;
    private WalkCycle _cycle = new(Stride, VisitorFigureKind.Walker.WalkFrameCount);
    private int _walkFrame;
    private bool _isWalking;

    public VisitorFigure()
    {
        _onParameterChanged = OnParameterChanged;
        _onSeated = OnSeated;
    }

    public SpriteRenderer Body { get; private set; } = null!;

    public SpriteRenderer Head { get; private set; } = null!;

    public VisitorFigureKind Kind => _kind;

    /// <summary>The frame of the walk the body shows while walking.</summary>
    public int WalkFrame => _walkFrame;

    /// <summary>Whether the figure shows its sitting picture.</summary>
    public bool IsSitting { get; private set; }

    /// <summary>Draws a figure on <paramref name="look"/>, an object under the figure's movement and animator.</summary>
    public static VisitorFigure Create(GameObject look, int layer)
    {
        ArgumentNullException.ThrowIfNull(look);
        var body = look.AddComponent<SpriteRenderer>();
        body.Layer = layer;
        var head = look.AddComponent<SpriteRenderer>();
        head.Layer = layer;
        head.Order = 1;
        var figure = look.AddComponent<VisitorFigure>();
        figure.Body = body;
        figure.Head = head;
        figure.Wear(new VisitorMesh(Color.White, Color.White));
        return figure;
    }

    /// <summary>Dresses the figure in a look and stands it up at the start of its walk.</summary>
    public void Wear(VisitorMesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var kind = mesh.Kind ?? VisitorFigureKind.Walker;
        if (kind.WalkFrameCount != _cycle.FrameCount)
            _cycle = new WalkCycle(Stride, kind.WalkFrameCount);
        _kind = kind;
        _cycle.Reset(_agent?.DistanceWalked ?? 0d);
        _walkFrame = 0;
        var hair = mesh.Hair ?? VisitorHairStyle.Short;
        Body.Color = mesh.BodyColor;
        Head.Color = mesh.HeadColor;
        Head.Size = hair.Size * kind.Scale;
        Head.TexturePath = hair.Picture;
        IsSitting = false;
        _isWalking = _animator?.GetBool(VisitorAnimation.IsWalk) ?? false;
        ShowPose();
    }

    protected override void Awake()
    {
        _animator = GetComponentInParent<Animator>()
            ?? throw new InvalidOperationException($"'{Name}' has no Animator above it to follow.");
        _movement = GetComponentInParent<VisitorMovement>()
            ?? throw new InvalidOperationException($"'{Name}' has no VisitorMovement above it to follow.");
        _agent = _movement.Agent;
        _animator.ParameterChanged += _onParameterChanged;
        _movement.Seated += _onSeated;
        _isWalking = _animator.GetBool(VisitorAnimation.IsWalk);
    }

    /// <summary>Shows the picture of the step a walking figure has come to, its agent having walked <paramref name="walked"/> in all.</summary>
    public void ShowStep(double walked)
    {
        if (!_isWalking)
            return;
        var frame = _cycle.FrameAt(walked);
        if (frame == _walkFrame)
            return;
        _walkFrame = frame;
        Show(_kind.WalkFrame(frame), _kind.WalkFrameSize(frame));
    }

    protected override void OnDestroy()
    {
        if (_animator is not null)
            _animator.ParameterChanged -= _onParameterChanged;
        if (_movement is not null)
            _movement.Seated -= _onSeated;
    }

    private void OnParameterChanged(int id, bool value)
    {
        if (id != VisitorAnimation.IsWalk)
            return;
        if (value)
            IsSitting = false;
        _isWalking = value;
        ShowPose();
    }

    private void OnSeated(bool isSeated)
    {
        IsSitting = isSeated;
        ShowPose();
    }

    private void ShowPose()
    {
        if (IsSitting)
            Show(_kind.Sit, _kind.SitSize);
        else if (_isWalking)
            Show(_kind.WalkFrame(_walkFrame), _kind.WalkFrameSize(_walkFrame));
        else
            Show(_kind.Stand, _kind.StandSize);
    }

    private void Show(string picture, System.Numerics.Vector2 size)
    {
        Body.TexturePath = picture;
        Body.Size = size;
    }
}
