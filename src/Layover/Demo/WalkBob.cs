using System.Numerics;
using Engine.Navigation;
using Engine.Scenes;

namespace Layover.Demo;

/// <summary>Makes a walking figure bob: its drawing swells and shrinks a little with each step.</summary>
public sealed class WalkBob : Component
{
    private const float StepsPerSecond = 4f;
    private const float Swell = 0.08f;

    private NavAgent? _agent;
    private float _phase;

    /// <summary>The agent whose walking drives the bob, on the parent object.</summary>
    protected override void Awake() => _agent = GetComponentInParent<NavAgent>();

    protected override void Update()
    {
        var moving = _agent is { } agent && agent.Velocity.LengthSquared() > 0.01f;
        _phase = moving ? (_phase + Runtime.Time.DeltaTime * StepsPerSecond) % 1f : 0f;
        Transform.LocalScale = new Vector3(1f + Swell * MathF.Abs(MathF.Sin(_phase * MathF.PI)));
    }
}
