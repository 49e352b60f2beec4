/*
 * The stopping half, which StartStopAnimation takes from its own source.
 */
namespace Mirt.Animations;

public interface IStopAnimation
{
    void StopAnimation();
}
