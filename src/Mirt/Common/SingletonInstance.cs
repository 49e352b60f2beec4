using Engine;

namespace Mirt.Common;

/// <summary>
/// The one instance of a plain class, kept per runtime: the first object assigned stays for the life of the
/// game, later assignments are ignored. Classes built on it assign themselves when constructed.
/// </summary>
public abstract class SingletonInstance<T> where T : class
{
    public static T? Instance
    {
        get => Runtime.Current.GetGlobal<InstanceSlot>().Instance;
        set
        {
            var slot = Runtime.Current.GetGlobal<InstanceSlot>();
            slot.Instance ??= value;
        }
    }

    private sealed class InstanceSlot
    {
        public T? Instance;
    }
}
