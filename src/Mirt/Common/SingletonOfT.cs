using Engine;
using Engine.Scenes;

namespace Mirt.Common;

/// <summary>
/// A scene component that exists once: <see cref="Instance"/> finds it in the loaded scenes or creates it, and
/// a second copy destroys itself when it is created. Derived classes react to creation in <see cref="OnAwake"/>.
/// </summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>, new()
{
    // All callers are on the main thread; the lock keeps a lookup whole should that ever change.
    private static readonly Lock Lock = new();

    /// <summary>The one instance of T, created when none is alive; null once the application is quitting.</summary>
    public static T? Instance
    {
        get
        {
            if (Quitting)
                return null;
            lock (Lock)
            {
                var slot = Runtime.Current.GetGlobal<InstanceSlot>();
                if (slot.Instance is { IsDestroyed: false } alive)
                    return alive;
                slot.Instance = FindOrCreate();
                return slot.Instance;
            }
        }
    }

    protected sealed override void Awake()
    {
        var slot = Runtime.GetGlobal<InstanceSlot>();
        if (slot.Instance is { IsDestroyed: false } stored && stored != this)
        {
            Destroy(GameObject);
            return;
        }
        // The lookup may have found an older copy first and destroyed this one.
        if (Instance != this)
            return;
        OnAwake();
    }

    /// <summary>Called once when this becomes the instance.</summary>
    protected virtual void OnAwake()
    {
    }

    private static T FindOrCreate()
    {
        var found = Runtime.Current.Scenes.FindObjectsOfType<T>();
        if (found.Count > 0)
        {
            for (var i = 1; i < found.Count; i++)
                Destroy(found[i].GameObject);
            return found[0];
        }
        // Nothing in the scenes placed it, so no scene owns it: it lives across scene switches.
        var gameObject = new GameObject(string.Format("({0}){1}", "Singleton", typeof(T).FullName));
        Runtime.Current.Scenes.DontDestroyOnLoad(gameObject);
        return gameObject.AddComponent<T>();
    }

    private sealed class InstanceSlot
    {
        public T? Instance;
    }
}
