/*
 * Exposes a busy flag and an event through which listeners follow it.
 */
namespace Mirt.Common;

public interface IBusy
{
    event Action<bool>? BusyChanged;

    bool IsBusy { get; }
}
