using System.Collections;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A behaviour attached to a <see cref="GameObject"/>. The runtime calls its hooks in this order: <see cref="Awake"/>
/// when its object first becomes active in a loaded scene, <see cref="OnEnable"/> whenever it becomes active and
/// enabled, <see cref="Start"/> before its first <see cref="Update"/>, then <see cref="Update"/> and
/// <see cref="LateUpdate"/> every frame, <see cref="OnDisable"/> when it stops being active and enabled, and
/// <see cref="OnDestroy"/> when it is destroyed (if it was ever awake).
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;
    private List<Subscription>? _subscriptions;
    private GameObject _gameObject = null!;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledNotified;
    internal bool Destroyed;
    internal bool QueuedForDestroy;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;

    public GameObject GameObject
    {
        get => _gameObject;
        internal set
        {
            _gameObject = value;
            // Kept here as well: a component moving its object every frame need not read the object first.
            Transform = value.Transform;
        }
    }

    public Transform Transform { get; private set; } = null!;

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>Whether this behaviour wants to run; it runs only while its object is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (!Destroyed)
                GameObject.RefreshComponent(this);
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => EnabledNotified;

    public bool IsDestroyed => Destroyed;

    public string Name => GameObject.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the object was moved under another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>Called when the object's place among its siblings changed.</summary>
    protected internal virtual void OnSiblingIndexChanged() { }

    /// <summary>Called with true when the application is suspended (minimised) and false when it resumes.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>Called once when the application is about to quit, before everything is destroyed.</summary>
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Runs a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = Runtime.Routines.Start(this, routine);
        if (!started.IsDone)
            (_routines ??= new List<Routine>()).Add(started);
        return started;
    }

    /// <summary>
    /// Runs a routine in the object of an ended routine of this component, so that a routine started again and again
    /// allocates none; a new one when <paramref name="ended"/> is null, is not this component's, or has not ended
    /// (or is still held by the scheduler). Only the owner of the old routine may do this: whoever else kept it
    /// would see it run again.
    /// </summary>
    public Routine RestartRoutine(Routine? ended, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (ended is null || ended.Owner != this || !ended.CanRestart)
            return StartRoutine(routine);
        Runtime.Routines.Restart(ended, routine);
        if (!ended.IsDone)
            (_routines ??= new List<Routine>()).Add(ended);
        return ended;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null)
            return;
        routine.Stop();
        _routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
            return;
        // Stopping a routine makes it forget itself here, so walk from the end.
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (i < _routines.Count)
                _routines[i].Stop();
        }
        _routines.Clear();
    }

    /// <summary>
    /// A subscription bound to this component's lifetime: <paramref name="subscribe"/> runs now if the component is
    /// enabled (else when it is), <paramref name="unsubscribe"/> when it is disabled or destroyed, and the pair again on
    /// every later enable and disable. Call it once per subscription (in Awake, or where the component is built), not
    /// in OnEnable. Disposing the answer ends the subscription early (undoing it if it is in force), for a component
    /// that is pointed at another value.
    /// </summary>
    public IDisposable Listen(Action subscribe, Action unsubscribe)
    {
        ArgumentNullException.ThrowIfNull(subscribe);
        ArgumentNullException.ThrowIfNull(unsubscribe);
        var subscription = new Subscription(this, subscribe, unsubscribe);
        if (Destroyed)
            return subscription;
        (_subscriptions ??= new()).Add(subscription);
        if (EnabledNotified)
            subscription.Subscribe();
        return subscription;
    }

    internal void Subscribe()
    {
        if (_subscriptions is null)
            return;
        for (var i = 0; i < _subscriptions.Count; i++)
            _subscriptions[i].Subscribe();
    }

    internal void Unsubscribe()
    {
        if (_subscriptions is null)
            return;
        for (var i = _subscriptions.Count - 1; i >= 0; i--)
            _subscriptions[i].Unsubscribe();
    }

    /// <summary>Drops the subscriptions of a destroyed component (they were undone when it was disabled).</summary>
    internal void ForgetSubscriptions() => _subscriptions = null;

    /// <summary>One pair of <see cref="Listen"/>, knowing whether it is in force so that each half runs only in turn.</summary>
    private sealed class Subscription(Component owner, Action subscribe, Action unsubscribe) : IDisposable
    {
        private bool _inForce;
        private bool _ended;

        public void Subscribe()
        {
            if (_inForce || _ended)
                return;
            _inForce = true;
            subscribe();
        }

        public void Unsubscribe()
        {
            if (!_inForce)
                return;
            _inForce = false;
            unsubscribe();
        }

        public void Dispose()
        {
            if (_ended)
                return;
            Unsubscribe();
            _ended = true;
            owner._subscriptions?.Remove(this);
        }
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Destroys a whole object at the end of the frame.</summary>
    public static void Destroy(GameObject? gameObject) => gameObject?.Destroy();

    /// <summary>Removes a component from its object at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed || component.QueuedForDestroy)
            return;
        component.QueuedForDestroy = true;
        component.Runtime.QueueDestroy(component);
    }

    public override string ToString() => $"{GameObject?.Name} ({GetType().Name})";
}
