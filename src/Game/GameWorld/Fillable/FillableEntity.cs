using Engine.Scenes;
using Game.Data.Configs;
using Game.Interaction.Common;
using Mirt.Common.Progress;
using Mirt.Time.Timer;

namespace Game.GameWorld.Fillable;

/// <summary>
/// Something that fills up one unit at a time, at random intervals of real time, while it exists in the airport
/// (its content item is bought), until it is full; the player empties it by tapping it. The fill lives in the
/// state and is saved; the interval lives only here, so a started game begins a new one.
/// </summary>
public abstract class FillableEntity : Component
{
    private IntProgress? _fill;
    private FillableConfig? _config;
    private TimeTimer? _fillingTimer;
    private bool _isFull;

    /// <summary>Raised only on a change.</summary>
    public event Action<bool>? FullChanged;

    /// <summary>An emptying was paid for, with the money it earned (0 for an empty one).</summary>
    public event Action<double>? Paid;

    /// <summary>Raised when what it holds changes: a unit more, an emptying, or its state bound.</summary>
    public event Action? FillChanged;

    /// <summary>The units it holds now; 0 before it is bound.</summary>
    public int FillCount => _fill?.Current ?? 0;

    /// <summary>The units it holds when full; 0 before it is bound.</summary>
    public int Volume => _fill?.Target ?? 0;

    /// <summary>The id of its state in its collection; set in the scene.</summary>
    public int Id { get; set; }

    /// <summary>The decorative place of the content item the player buys; open once the thing exists.</summary>
    public IInteractionPlace? InteractionPlace { get; set; }

    /// <summary>Bought, and bound to its state.</summary>
    public bool IsOpen => _fill is not null && InteractionPlace!.IsOpen;

    /// <summary>Full and bought; raises <see cref="FullChanged"/> only on a change.</summary>
    public bool IsFull
    {
        get => _isFull;
        private set
        {
            if (_isFull == value)
                return;
            _isFull = value;
            FullChanged?.Invoke(value);
        }
    }

    /// <summary>The interval until the next unit, running while the thing is bought and not full.</summary>
    /// <exception cref="InvalidOperationException">Not initialised yet.</exception>
    public TimeTimer FillingTimer => _fillingTimer ?? throw NotInitialised();

    /// <summary>Empties it; its collection pays for what it held.</summary>
    public abstract void Clear();

    /// <summary>
    /// Starts the next interval (or lengthens a running one) unless the thing is full or not bought yet; the
    /// interval is drawn from the configured range.
    /// </summary>
    public void TryStartTime()
    {
        if (IsFull || !IsOpen)
            return;
        var interval = _config!.FillingTimeInterval;
        FillingTimer.Add(Runtime.Random.Range(interval.Minimum, interval.Maximum));
    }

    internal void NotifyPaid(double amount)
    {
        Paid?.Invoke(amount);
        FillChanged?.Invoke();
    }

    /// <summary>Follows <paramref name="fill"/> from now on; called once by the typed <c>Init</c>.</summary>
    /// <exception cref="InvalidOperationException">It has no interaction place, or follows a fill already.</exception>
    protected void Bind(IntProgress fill, FillableConfig config)
    {
        ArgumentNullException.ThrowIfNull(fill);
        ArgumentNullException.ThrowIfNull(config);
        if (_fill is not null)
            throw new InvalidOperationException($"'{Name}' is initialised already.");
        var place = InteractionPlace ?? throw new InvalidOperationException($"'{Name}' has no interaction place.");
        _fillingTimer = new TimeTimer();
        _fill = fill;
        _config = config;
        IsFull = fill.IsFull && IsOpen;
        TryStartTime();
        if (!IsOpen)
            place.OpenChanged += OnPlaceOpenChanged;
        _fillingTimer.Stopped += OnIntervalPassed;
        fill.Fulled += OnFulled;
        FillChanged?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_fill is null)
            return;
        InteractionPlace!.OpenChanged -= OnPlaceOpenChanged;
        _fillingTimer!.Stopped -= OnIntervalPassed;
        _fillingTimer.Dispose();
        _fill.Fulled -= OnFulled;
    }

    private void OnIntervalPassed()
    {
        _fill!.Add(1);
        FillChanged?.Invoke();
        TryStartTime();
    }

    // Emptying a full one clears the flag here, which starts the filling again.
    private void OnFulled(bool isFull)
    {
        IsFull = isFull && IsOpen;
        TryStartTime();
    }

    private void OnPlaceOpenChanged(bool isOpen)
    {
        if (!isOpen)
            return;
        InteractionPlace!.OpenChanged -= OnPlaceOpenChanged;
        IsFull = _fill!.IsFull && IsOpen;
        TryStartTime();
    }

    private InvalidOperationException NotInitialised() => new($"'{Name}' is not initialised yet.");
}
