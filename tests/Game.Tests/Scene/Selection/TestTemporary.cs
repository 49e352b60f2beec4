using Mirt.Time.Timer;
using ITimer = Mirt.Time.Timer.ITimer;

namespace Game.Tests.Scene.Selection;

/// <summary>Something with a countdown of its own, as a desk has while it serves.</summary>
internal sealed class TestTemporary(ITimer timer) : ITemporary
{
    public ITimer Timer { get; } = timer;
}
