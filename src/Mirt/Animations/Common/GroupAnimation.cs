/*
 * Passes each start and stop to the members in list order, without waiting for one to finish
 * before calling the next.
 */
using Engine.Scenes;

namespace Mirt.Animations.Common;

/// <summary>Starts and stops several animations together, in order.</summary>
public sealed class GroupAnimation : Component, IAnimation
{
    private readonly List<IAnimation> _collection = new();

    /// <summary>
    /// The live list: changing it while a start or stop loops over it makes the enumeration throw.
    /// </summary>
    public IList<IAnimation> Collection => _collection;

    public void StartAnimation()
    {
        foreach (var animation in _collection)
            animation.StartAnimation();
    }

    public void StopAnimation()
    {
        foreach (var animation in _collection)
            animation.StopAnimation();
    }
}
