using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Performance;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Stores;
using Engine.Threading;
using Engine.Timing;
using Engine.Tweening;
using Engine.Ui;

namespace Engine;

/// <summary>
/// Owns one running game: its scenes, time, input, routines, tweens and stores. <see cref="Step"/> runs one frame
/// in this order: input, scene loading and due routines, Start and Update, tweens, LateUpdate, end-of-frame
/// routines, main-thread continuations, destruction of objects marked for it. A process runs one runtime at a time;
/// its process-wide game state (<see cref="GetGlobal{T}"/>) starts clean with every new runtime.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly Dictionary<Type, object> _globals = new();
    private readonly BehaviourList _updaters = new(forLateUpdate: false);
    private readonly BehaviourList _lateUpdaters = new(forLateUpdate: true);
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startRunning = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Component> _broadcast = new();
    private readonly List<Exception> _failures = new();
    private readonly List<Task> _shutdownWork = new();
    private readonly FailurePolicy _failurePolicy;
    private readonly Action<Exception> _reportLooseFailure;

    public Runtime(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _current = this;
        _failurePolicy = options.Failures;
        _reportLooseFailure = ReportLooseFailure;
        Clock = options.Clock;
        Random = options.Random;
        Time = new GameTime(Clock);
        Input = new InputState();
        Logger = new Logger();
        foreach (var sink in options.LogSinks)
            Logger.AddSink(sink);
        MainThread = new MainThreadContext();
        MainThread.Install();
        Routines = new RoutineScheduler(this, Time);
        Tweens = new TweenManager();
        Ui = new UiSystem(this);
        AssetsFolder = options.AssetsFolder;
        Resources = ResourceStore.OfAssets(options.AssetsFolder);
        DataFolder = new DataFolder(options.DataFolder);
        Prefs = new PlayerPrefs(Path.Combine(options.DataFolder, "prefs.json"));
        Scenes = new SceneManager(this, options.Scenes);
        Scenes.Initialise();
    }

    /// <summary>The runtime of this process.</summary>
    public static Runtime Current =>
        _current ?? throw new InvalidOperationException("No game runtime is running: create a Runtime (or a host) first.");

    public static Runtime? CurrentOrNull => _current;

    public GameTime Time { get; }

    /// <summary>Frame rate, vertical synchronisation and quit requests, read by the host every frame.</summary>
    public ApplicationSettings Application { get; } = new();

    public IClock Clock { get; }

    public IRandomSource Random { get; }

    public InputState Input { get; }

    public Logger Logger { get; }

    public MainThreadContext MainThread { get; }

    public RoutineScheduler Routines { get; }

    public TweenManager Tweens { get; }

    /// <summary>The interface: canvases, the window size they scale to, and the event system.</summary>
    public UiSystem Ui { get; }

    public SceneManager Scenes { get; }

    public string AssetsFolder { get; }

    public ResourceStore Resources { get; }

    public DataFolder DataFolder { get; }

    public PlayerPrefs Prefs { get; }

    /// <summary>True while the application is suspended (minimised): game time stands still.</summary>
    public bool IsSuspended { get; private set; }

    public bool IsQuitting { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>The number of components receiving Update each frame.</summary>
    public int UpdatingComponents => _updaters.Count;

    public event Action? Suspended;
    public event Action? Resumed;
    public event Action? Quitting;

    /// <summary>Process-wide state of one kind (a singleton's instance, a static event), clean for every runtime.</summary>
    public T GetGlobal<T>() where T : class, new()
    {
        if (!_globals.TryGetValue(typeof(T), out var value))
        {
            value = new T();
            _globals.Add(typeof(T), value);
        }
        return (T)value;
    }

    /// <summary>Runs one frame that advances game time by <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (deltaSeconds < 0 || !float.IsFinite(deltaSeconds))
            throw new ArgumentOutOfRangeException(nameof(deltaSeconds), deltaSeconds, "A frame cannot last a negative or endless time.");
        MainThread.Install();
        if (IsSuspended || IsQuitting)
        {
            MainThread.Drain(_reportLooseFailure);
            ThrowCollectedFailures();
            return;
        }
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame();
        Ui.BeginFrame();

        Scenes.Advance();
        Routines.RunFramePhase();
        RunStarts();
        _updaters.Run(this);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        _lateUpdaters.Run(this);
        Routines.RunEndOfFramePhase();
        MainThread.Drain(_reportLooseFailure);
        DestroyQueued();
        ThrowCollectedFailures();
    }

    /// <summary>
    /// Brings every look that follows the simulation up to date for the frame about to be drawn (the
    /// <see cref="DrawPreparation"/>): a drawing host calls it after each <see cref="Step"/>, a headless one need not.
    /// </summary>
    public void PrepareDraw()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        GetGlobal<DrawPreparation>().Run(this);
        ThrowCollectedFailures();
    }

    /// <summary>The application went to the background: components hear it, game time stops.</summary>
    public void Suspend()
    {
        if (IsSuspended || IsQuitting)
            return;
        IsSuspended = true;
        Broadcast(static c => c.OnApplicationPause(true));
        Suspended?.Invoke();
        ThrowCollectedFailures();
    }

    public void Resume()
    {
        if (!IsSuspended || IsQuitting)
            return;
        IsSuspended = false;
        Broadcast(static c => c.OnApplicationPause(false));
        Resumed?.Invoke();
        ThrowCollectedFailures();
    }

    /// <summary>The application is closing: every component hears it, then every object is destroyed.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Broadcast(static c => c.OnApplicationQuit());
        Quitting?.Invoke();
        Scenes.UnloadAll();
        Tweens.KillAll();
        ThrowCollectedFailures();
    }

    /// <summary>
    /// Work that must end before the process does, such as a save started while quitting. The host waits for it
    /// (running its main-thread continuations) after <see cref="Quit"/>.
    /// </summary>
    public void AddShutdownWork(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _shutdownWork.RemoveAll(static task => task.IsCompleted);
        if (!work.IsCompleted)
            _shutdownWork.Add(work);
    }

    /// <summary>
    /// Runs main-thread continuations until every piece of shutdown work has ended or the time is up.
    /// Returns false when some work was still running at the end.
    /// </summary>
    public bool FinishShutdownWork(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            MainThread.Drain(_reportLooseFailure);
            _shutdownWork.RemoveAll(static task => task.IsCompleted);
            if (_shutdownWork.Count == 0 && MainThread.Pending == 0)
                return true;
            if (DateTime.UtcNow >= deadline)
            {
                Log.Warning($"{_shutdownWork.Count} pieces of work were still running when the game closed.");
                return false;
            }
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (SynchronizationContext.Current == MainThread)
            SynchronizationContext.SetSynchronizationContext(null);
        if (_current == this)
            _current = null;
    }

    internal void Register(Component component)
    {
        if (!component.Started)
            _startQueue.Add(component);
        if (Overrides(component, nameof(Component.Update)))
            _updaters.Add(component);
        if (Overrides(component, nameof(Component.LateUpdate)))
            _lateUpdaters.Add(component);
    }

    internal void Unregister(Component component)
    {
        _updaters.Remove(component);
        _lateUpdaters.Remove(component);
    }

    internal void QueueDestroy(GameObject gameObject) => _destroyObjects.Add(gameObject);

    internal void QueueDestroy(Component component) => _destroyComponents.Add(component);

    /// <summary>Calls a hook of a component, applying the failure policy to what it throws.</summary>
    internal void Invoke(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            ReportFailure(component, exception);
        }
    }

    internal void ReportFailure(Component? component, Exception exception)
    {
        Log.Exception(exception, component is null ? "Routine failed" : $"{component} failed");
        if (_failurePolicy == FailurePolicy.Throw)
            _failures.Add(exception);
    }

    private void ReportLooseFailure(Exception exception) => ReportFailure(null, exception);

    private void ThrowCollectedFailures()
    {
        if (_failures.Count == 0)
            return;
        var failures = _failures.ToArray();
        _failures.Clear();
        if (failures.Length == 1)
            ExceptionDispatchInfo.Capture(failures[0]).Throw();
        throw new AggregateException(failures);
    }

    private void RunStarts()
    {
        if (_startQueue.Count == 0)
            return;
        _startRunning.AddRange(_startQueue);
        _startQueue.Clear();
        foreach (var component in _startRunning)
        {
            if (component.Started || !component.EnabledNotified)
                continue;
            component.Started = true;
            Invoke(component, static c => c.Start());
        }
        _startRunning.Clear();
    }

    private void DestroyQueued()
    {
        // Destruction can queue more (OnDestroy destroying others): loop until the queues stay empty.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            for (var i = 0; i < _destroyComponents.Count; i++)
                _destroyComponents[i].GameObject.DestroyComponentNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (var i = 0; i < _destroyObjects.Count; i++)
                _destroyObjects[i].DestroyNow();
            _destroyObjects.Clear();
        }
    }

    private void Broadcast(Action<Component> hook)
    {
        Scenes.FindObjectsOfType(_broadcast);
        foreach (var component in _broadcast)
        {
            if (component.EnabledNotified)
                Invoke(component, hook);
        }
        _broadcast.Clear();
    }

    private static bool Overrides(Component component, string method)
    {
        var type = component.GetType();
        return OverrideCache.GetOrAdd((type, method), static key =>
        {
            var found = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes);
            return found is not null && found.DeclaringType != typeof(Component);
        });
    }

    /// <summary>The components receiving one per-frame hook, safe to change while it runs.</summary>
    private sealed class BehaviourList(bool forLateUpdate)
    {
        private readonly List<Component?> _items = new();
        private int _holes;

        public int Count => _items.Count - _holes;

        public void Add(Component component)
        {
            ref var slot = ref SlotOf(component);
            if (slot >= 0)
                return;
            slot = _items.Count;
            _items.Add(component);
        }

        public void Remove(Component component)
        {
            ref var slot = ref SlotOf(component);
            if (slot < 0)
                return;
            _items[slot] = null;
            slot = -1;
            _holes++;
        }

        public void Run(Runtime runtime)
        {
            // Components added during the run wait for the next frame.
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                // A component some iterations ahead, then its transform once the component is near: each is
                // in the cache by the time its turn comes (see CacheHint).
                if (i + PrefetchComponentAhead < count)
                    CacheHint.Prefetch(_items[i + PrefetchComponentAhead]);
                if (i + PrefetchTransformAhead < count)
                    CacheHint.Prefetch(_items[i + PrefetchTransformAhead]?.Transform);
                var component = _items[i];
                if (component is null || !component.Started)
                    continue;
                try
                {
                    if (forLateUpdate)
                        component.LateUpdate();
                    else
                        component.Update();
                }
                catch (Exception exception)
                {
                    runtime.ReportFailure(component, exception);
                }
            }
            // Holes cost a skip each; rewriting the whole list for a few would cost a large crowd a full copy a
            // frame, so it is packed only once a quarter of it is holes. Order is kept either way.
            if (_holes > 0 && _holes * 4 >= _items.Count)
                Compact();
        }

        private void Compact()
        {
            var write = 0;
            for (var read = 0; read < _items.Count; read++)
            {
                var component = _items[read];
                if (component is null)
                    continue;
                _items[write] = component;
                SlotOf(component) = write;
                write++;
            }
            _items.RemoveRange(write, _items.Count - write);
            _holes = 0;
        }

        private const int PrefetchComponentAhead = 8;
        private const int PrefetchTransformAhead = 4;

        private ref int SlotOf(Component component) =>
            ref forLateUpdate ? ref component.LateUpdateSlot : ref component.UpdateSlot;
    }
}
