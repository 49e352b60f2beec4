using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Scenes;

namespace Mirt.Initialization;

/// <summary>
/// Brings the game scene up: the first pass initialises its components at once, the second spreads them over
/// frames so that no frame spends much more than 100 ms of wall-clock time on them, and then
/// <see cref="Initialized"/> is raised. The lists are scene data, in the order the scene gives.
/// </summary>
public sealed class Initializer : Component
{
    private const double _maxDelay = 100.0;

    private IReadOnlyList<IInitiation> _listInitiation = [];
    private IReadOnlyList<IThreadInitiation> _threadInitiationList = [];
    private IReadOnlyList<IDestroyable> _destroyableList = [];
    private Func<DateTime>? _wallClock;

    /// <summary>Raised once per <see cref="Init"/>, a frame after the last component of the second pass.</summary>
    public static event Action? Initialized
    {
        add => Runtime.Current.GetGlobal<InitializedEvent>().Handlers += value;
        remove => Runtime.Current.GetGlobal<InitializedEvent>().Handlers -= value;
    }

    public IReadOnlyList<IInitiation> ListInitiation
    {
        get => _listInitiation;
        set => _listInitiation = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IReadOnlyList<IThreadInitiation> ThreadInitiationList
    {
        get => _threadInitiationList;
        set => _threadInitiationList = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IReadOnlyList<IDestroyable> DestroyableList
    {
        get => _destroyableList;
        set => _destroyableList = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Where the budget reads the time: the runtime's wall clock unless replaced.</summary>
    public Func<DateTime> WallClock
    {
        get => _wallClock ??= () => Runtime.Clock.UtcNow;
        set => _wallClock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Runs the first pass now and starts the second. A component that throws stops the pass where it is, and
    /// <see cref="Initialized"/> is not raised.
    /// </summary>
    public void Init()
    {
        for (var i = 0; i < _listInitiation.Count; i++)
            _listInitiation[i].Init();
        StartRoutine(InitiateOverFrames());
    }

    /// <summary>Tears every destroyable down in list order, at once.</summary>
    public void Destroy()
    {
        for (var i = 0; i < _destroyableList.Count; i++)
            _destroyableList[i].Destroy();
    }

    /// <summary>Tears every destroyable down in list order, spread over frames with the same budget.</summary>
    public Routine DestroyAsync() => StartRoutine(SpreadOverFrames(_destroyableList, static d => d.Destroy()));

    private IEnumerator InitiateOverFrames()
    {
        yield return SpreadOverFrames(_threadInitiationList, static t => t.Init());
        Runtime.GetGlobal<InitializedEvent>().Handlers?.Invoke();
    }

    private IEnumerator SpreadOverFrames<T>(IReadOnlyList<T> items, Action<T> run)
    {
        // The mark moves only when the pass yields, so the wait for a frame counts towards the budget.
        var mark = WallClock();
        yield return null;
        for (var i = 0; i < items.Count; i++)
        {
            var now = WallClock();
            if ((now - mark).TotalMilliseconds > _maxDelay)
            {
                mark = now;
                yield return null;
            }
            run(items[i]);
        }
        yield return null;
    }

    private sealed class InitializedEvent
    {
        public Action? Handlers;
    }
}
