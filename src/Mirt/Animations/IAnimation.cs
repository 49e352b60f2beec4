namespace Mirt.Animations;

/// <summary>An animation that can be started and stopped.</summary>
public interface IAnimation : IStartAnimation, IStopAnimation
{
}
