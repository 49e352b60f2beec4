/*
 * Separate from stopping, so StartStopAnimation can pair two different animations.
 */
namespace Mirt.Animations;

public interface IStartAnimation
{
    void StartAnimation();
}
