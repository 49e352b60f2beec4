using Engine.Scenes;

namespace Layover.Benchmarks.Frames;

/// <summary>A component that runs every frame and does almost nothing: the cost of the frame loop itself.</summary>
public sealed class IdleBehaviour : Component
{
    public long Ticks { get; private set; }

    protected override void Update() => Ticks++;
}
