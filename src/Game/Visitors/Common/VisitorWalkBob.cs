using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>
/// Makes a walking figure bob: while the figure's animator says it walks, its drawing (this object) swells and
/// shrinks a little with each step. It runs only while the figure walks. The step's angle is carried as its sine
/// and cosine and turned on by the frame's angle, so that a frame costs a few multiplications, not a sine. It also
/// steps the figure's pictures through their walk, so that a walking figure costs one update a frame.
/// </summary>
public sealed class VisitorWalkBob : Component
{
    private readonly Action<int, bool> _onParameterChanged;
    private Animator? _animator;
    private WalkBobStep? _step;
    private VisitorFigure? _figure;
    private float _sin;
    private float _cos = 1f;

    public VisitorWalkBob()
    {
        _onParameterChanged = OnParameterChanged;
    }

    public float StepsPerSecond { get; set; } = 4f;

    /// <summary>How much bigger the figure looks at the top of a step, as a fraction of its size.</summary>
    public float Swell { get; set; } = 0.08f;

    protected override void Awake()
    {
        _animator = GetComponentInParent<Animator>()
            ?? throw new InvalidOperationException($"'{Name}' has no Animator above it to follow.");
        _animator.ParameterChanged += _onParameterChanged;
        _step = Runtime.GetGlobal<WalkBobStep>();
        _figure = GetComponent<VisitorFigure>();
        Enabled = _animator.GetBool(VisitorAnimation.IsWalk);
    }

    protected override void Update()
    {
        var seconds = Runtime.Time.DeltaTime;
        _figure?.Walk(seconds);
        // Half a turn a step: the swell is the sine's size, which repeats every step.
        var (sin, cos) = _step!.Of(seconds * StepsPerSecond * MathF.PI);
        var nextSin = _sin * cos + _cos * sin;
        var nextCos = _cos * cos - _sin * sin;
        // Rounding would slowly shrink or grow the pair; one Newton step keeps it on the unit circle.
        var norm = (3f - (nextSin * nextSin + nextCos * nextCos)) / 2f;
        _sin = nextSin * norm;
        _cos = nextCos * norm;
        Transform.LocalScale = new Vector3(1f + Swell * MathF.Abs(_sin));
    }

    protected override void OnDisable()
    {
        _sin = 0f;
        _cos = 1f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnDestroy()
    {
        if (_animator is not null)
            _animator.ParameterChanged -= _onParameterChanged;
    }

    private void OnParameterChanged(int id, bool value)
    {
        if (id == VisitorAnimation.IsWalk)
            Enabled = value;
    }
}
