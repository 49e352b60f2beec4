using Engine.Scenes;
using Game.Core.World.Rooms.Service;
using Game.GameWorld.Rooms.Content;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Game.Visitors.Queue;
using Mirt.Time.Timer;

namespace Game.GameWorld.Rooms.Service;

/// <summary>
/// One desk with its line. The visitor at the head is served for the desk's service time (the bonus of its
/// state, counted down by the state's timer), then leaves, through the output point when there is one. The desk
/// is closed until its first upgrade and open for good after it.
/// </summary>
public sealed class ServicePlace : Component
{
    private ServicePlaceState? _improvedState;
    private ServicePayment? _payment;
    private bool _isOpen;
    private int _visitorCount;

    /// <summary>Raised only on a change.</summary>
    public event Action<bool>? OpenChanged;

    /// <summary>A visitor is done here: served (<c>isSelfLeave</c> true) or taken out of the output point early.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>One visitor's service is over; raised after the visitor has been handed on.</summary>
    public event Action? Serviced;

    /// <summary>A service earned money, with the amount; raised just before <see cref="Serviced"/>.</summary>
    public event Action<double>? Paid;

    /// <summary>The id of the desk's state within its room's service.</summary>
    public int Id { get; set; }

    /// <summary>The desk's line; set in the scene.</summary>
    public VisitorQueue? Queue { get; set; }

    /// <summary>Where served visitors walk before they are let go; none lets them go at once.</summary>
    public IGatheringPlace? OutputPoint { get; set; }

    /// <summary>The desk's furniture, shown from its first level on; optional.</summary>
    public FurnitureLook? Look { get; set; }

    /// <exception cref="InvalidOperationException">The desk is not initialised yet.</exception>
    public ServicePlaceState ImprovedState => _improvedState ?? throw NotInitialised();

    /// <summary>The countdown of the service under way.</summary>
    /// <exception cref="InvalidOperationException">The desk is not initialised yet.</exception>
    public ProgressTimer Timer => ImprovedState.Timer;

    /// <summary>True from the desk's first level on; raises <see cref="OpenChanged"/> only on a change.</summary>
    public bool IsOpen
    {
        get => _isOpen;
        private set
        {
            if (_isOpen == value)
                return;
            _isOpen = value;
            OpenChanged?.Invoke(value);
        }
    }

    /// <summary>The visitors in the desk's line; every change is written into the state, which the save keeps.</summary>
    public int VisitorCount
    {
        get => _visitorCount;
        private set
        {
            _visitorCount = value;
            ImprovedState.VisitorCount = value;
        }
    }

    /// <summary>Binds the desk to its state; with a payment, every service earns money.</summary>
    /// <exception cref="InvalidOperationException">The desk has no queue, or was initialised already.</exception>
    public void Init(ServicePlaceState improvedState, ServicePayment? payment = null)
    {
        ArgumentNullException.ThrowIfNull(improvedState);
        if (_improvedState is not null)
            throw new InvalidOperationException($"Service place '{Name}' is initialised already.");
        var queue = Queue ?? throw new InvalidOperationException($"Service place '{Name}' has no queue.");
        _improvedState = improvedState;
        _payment = payment;

        queue.Reached += OnReached;
        queue.VisitorFreed += OnQueueVisitorFreed;
        queue.VisitorCountValueChanged += OnQueueCountChanged;
        improvedState.Timer.Stopped += OnTimerStopped;
        if (OutputPoint is not null)
            OutputPoint.VisitorFreed += OnOutputVisitorFreed;

        var level = improvedState.Upgrade.Level;
        IsOpen = level.Value != 0;
        if (!IsOpen)
            level.ValueChanged += OnLevelChangedWhileClosed;
        Look?.Init(improvedState);

        ServicePlaceState.InstantSerivceChanged += OnInstantServiceChanged;
        OnInstantServiceChanged(ServicePlaceState.IsInstantService);
    }

    public bool TryAddVisitor(Visitor visitor) => IsOpen && Queue!.TryAddVisitor(visitor);

    /// <summary>As <see cref="TryAddVisitor"/>, with the figure placed straight in the line (restoring a saved game).</summary>
    public bool TryLoadVisitor(Visitor visitor) => IsOpen && Queue!.TryLoadVisitor(visitor);

    /// <summary>Open, and the last spot of the line is idle.</summary>
    public bool IsFree() => IsOpen && Queue!.IsFree();

    public int GetFreePlacesCount() => IsOpen ? Queue!.GetFreePointCount() : 0;

    protected override void OnDestroy()
    {
        if (_improvedState is null)
            return;
        var queue = Queue!;
        queue.Reached -= OnReached;
        queue.VisitorFreed -= OnQueueVisitorFreed;
        queue.VisitorCountValueChanged -= OnQueueCountChanged;
        _improvedState.Timer.Stopped -= OnTimerStopped;
        _improvedState.Upgrade.Level.ValueChanged -= OnLevelChangedWhileClosed;
        if (OutputPoint is not null)
            OutputPoint.VisitorFreed -= OnOutputVisitorFreed;
        ServicePlaceState.InstantSerivceChanged -= OnInstantServiceChanged;
    }

    // The visitor at the head has arrived and turned to the desk. A timer already running is a service restored
    // from the save, which carries on with the time it had left.
    private void OnReached()
    {
        if (ServicePlaceState.IsInstantService)
        {
            Serve();
            return;
        }
        var timer = ImprovedState.Timer;
        if (!timer.IsActive)
            timer.Start(ImprovedState.Bonus.Value, 0);
    }

    private void OnTimerStopped() => Serve();

    // Only a visitor actually let go counts as a service: a restored countdown that runs out before its visitor is
    // back in the line, or that instant service cuts short, pays nobody.
    private void Serve()
    {
        var queue = Queue!;
        var isHeadBusy = queue.Points[0].IsBusy;
        queue.ToFree();
        if (!isHeadBusy)
            return;
        if (_payment is not null)
        {
            // Paid whether or not anyone shows the amount.
            var amount = _payment.Pay();
            Paid?.Invoke(amount);
        }
        Serviced?.Invoke();
    }

    private void OnQueueVisitorFreed(Visitor visitor)
    {
        if (OutputPoint is not null)
            OutputPoint.TryAddVisitor(visitor);
        else
            VisitorFreed?.Invoke(visitor, true);
    }

    private void OnOutputVisitorFreed(Visitor visitor, bool isSelfLeave) => VisitorFreed?.Invoke(visitor, isSelfLeave);

    private void OnQueueCountChanged(int count) => VisitorCount = count;

    // A raise that leaves the level at 0 buys nothing.
    private void OnLevelChangedWhileClosed(int level)
    {
        if (level == 0)
            return;
        ImprovedState.Upgrade.Level.ValueChanged -= OnLevelChangedWhileClosed;
        IsOpen = true;
    }

    private void OnInstantServiceChanged(bool isInstantService)
    {
        var timer = ImprovedState.Timer;
        if (isInstantService && timer.IsActive)
            timer.Stop();
    }

    private InvalidOperationException NotInitialised() => new($"Service place '{Name}' is not initialised yet.");
}
