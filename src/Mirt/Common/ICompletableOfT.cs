/*
 * Signals completion through an event that hands its handlers a T.
 */
namespace Mirt.Common;

public interface ICompletable<T>
{
    event Action<T>? Completed;
}
