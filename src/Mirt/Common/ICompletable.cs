/*
 * Signals completion through an event that carries no data.
 */
namespace Mirt.Common;

public interface ICompletable
{
    event Action? Completed;
}
