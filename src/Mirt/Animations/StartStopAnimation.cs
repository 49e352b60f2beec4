using Engine.Scenes;

namespace Mirt.Animations;

/// <summary>One animation plays on start, another on stop.</summary>
public sealed class StartStopAnimation : Component, IAnimation
{
    public IStartAnimation? StartWith { get; set; }

    public IStopAnimation? StopWith { get; set; }

    public void StartAnimation() => StartWith?.StartAnimation();

    public void StopAnimation() => StopWith?.StopAnimation();
}
