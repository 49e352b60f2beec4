using System.Numerics;
using Engine.Animation;
using Engine.Scenes;

namespace Game.Visitors.Common;

/// <summary>
/// Makes a walking figure bob: while the figure's animator says it walks, its drawing (this object) swells and
/// shrinks a little with each step. It runs only while the figure walks.
/// </summary>
public sealed class VisitorWalkBob : Component
{
    private readonly Action<int, bool> _onParameterChanged;
    private Animator? _animator;
    private float _phase;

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
        Enabled = _animator.GetBool(VisitorAnimation.IsWalk);
    }

    protected override void Update()
    {
        _phase = (_phase + Runtime.Time.DeltaTime * StepsPerSecond) % 1f;
        Transform.LocalScale = new Vector3(1f + Swell * MathF.Abs(MathF.Sin(_phase * MathF.PI)));
    }

    protected override void OnDisable()
    {
        _phase = 0f;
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
