using System.Numerics;
using Engine.Animation;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;

namespace Game.Visitors.Common;

/// <summary>
/// Makes a walking figure bob: while the figure's animator says it walks, its drawing (this object) swells and
/// shrinks a little with each step, in time with the game time since it set off. Only the look changes, so it is
/// worked out before each drawn frame rather than in every step, and only while the figure walks; it also shows the
/// figure's step then.
/// </summary>
public sealed class VisitorWalkBob : Component, IDrawPreparer
{
    private readonly Action<int, bool> _onParameterChanged;
    private Animator? _animator;
    private VisitorFigure? _figure;
    private NavAgent? _agent;
    private DrawPreparation? _preparation;
    // Kept at hand: a large crowd's figures are prepared every drawn frame, and the way to the clock through the
    // object and its runtime would cost a wait on memory each.
    private GameTime? _time;
    private double _setOffAt;
    private bool _isWalking;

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
        _preparation = Runtime.GetGlobal<DrawPreparation>();
        _time = Runtime.Time;
        _figure = GetComponent<VisitorFigure>();
        _agent = GetComponentInParent<NavAgent>();
    }

    protected override void OnEnable() => Follow(_animator!.GetBool(VisitorAnimation.IsWalk));

    protected override void OnDisable() => Follow(false);

    public void PrepareDraw()
    {
        // The agent is read from here rather than through the figure, so that the two waits on memory overlap.
        _figure?.ShowStep(_agent?.DistanceWalked ?? 0d);
        // Half a turn a step: the swell is the sine's size, which repeats every step.
        var turn = (_time!.Time - _setOffAt) * StepsPerSecond * Math.PI;
        Transform.LocalScale = new Vector3(1f + Swell * MathF.Abs((float)Math.Sin(turn)));
    }

    protected override void OnDestroy()
    {
        if (_animator is not null)
            _animator.ParameterChanged -= _onParameterChanged;
    }

    private void OnParameterChanged(int id, bool value)
    {
        if (id == VisitorAnimation.IsWalk && IsActiveAndEnabled)
            Follow(value);
    }

    private void Follow(bool isWalking)
    {
        if (isWalking == _isWalking)
            return;
        _isWalking = isWalking;
        if (isWalking)
        {
            _setOffAt = _time!.Time;
            _preparation!.Add(this);
            return;
        }
        _preparation!.Remove(this);
        Transform.LocalScale = Vector3.One;
    }
}
