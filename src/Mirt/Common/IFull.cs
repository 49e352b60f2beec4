/*
 * Pairs a readable full flag with an event carrying a bool.
 */
namespace Mirt.Common;

public interface IFull
{
    event Action<bool>? FullChanged;

    bool IsFull { get; }
}
