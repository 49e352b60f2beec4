using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Common;
using Mirt.Time.Timer;

namespace Game.Interaction.Gathering;

/// <summary>
/// Holds visitors back while the place after it is busy. A visitor first goes to the input place; if the next
/// place is free by then it goes straight on, otherwise it waits in the gathering place until the next place
/// frees up, but never longer than five seconds after it got there.
/// </summary>
public sealed partial class WaitGatheringPlace : Component, IGatheringPlace
{
    private const float MaxWaitSeconds = 5f;

    private readonly Action<Visitor, bool> _onInputFreed;
    private readonly Action<Visitor, bool> _onGathered;
    private readonly Action<Visitor, bool> _onWaitFreed;
    private readonly Action<bool> _onNextBusyChanged;
    private WaitPlace? _waitPlace;

    public WaitGatheringPlace()
    {
        _onInputFreed = OnInputFreed;
        _onGathered = OnGathered;
        _onWaitFreed = OnWaitFreed;
        _onNextBusyChanged = OnNextBusyChanged;
    }

    /// <summary>The place the visitors are heading for.</summary>
    public IBusy? NextPlace { get; set; }

    /// <summary>Where visitors go first.</summary>
    public IGatheringPlace? InputPlace { get; set; }

    /// <summary>Where visitors wait while the next place is busy.</summary>
    public IGatheringPlace? GatheringPlace { get; set; }

    /// <summary>The ticker the waiting times run on; the game's shared one when none is set.</summary>
    public TimerTicker? TimerTicker { get; set; }

    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Every visitor given to this place and not yet let go, wherever it is.</summary>
    public int VisitorCount { get; private set; }

    protected override void Awake()
    {
        if (NextPlace is null || InputPlace is null || GatheringPlace is null)
            throw new InvalidOperationException($"Wait gathering place '{Name}' needs a next place, an input place and a gathering place.");
        var ticker = TimerTicker ?? TimerTicker.Instance
            ?? throw new InvalidOperationException($"Wait gathering place '{Name}' has no timer ticker.");
        _waitPlace = new WaitPlace(ticker, Runtime.Time, MaxWaitSeconds);
        InputPlace.VisitorFreed += _onInputFreed;
        GatheringPlace.VisitorFreed += _onGathered;
        _waitPlace.VisitorFreed += _onWaitFreed;
        NextPlace.BusyChanged += _onNextBusyChanged;
    }

    protected override void OnDestroy()
    {
        if (_waitPlace is null)
            return;
        InputPlace!.VisitorFreed -= _onInputFreed;
        GatheringPlace!.VisitorFreed -= _onGathered;
        NextPlace!.BusyChanged -= _onNextBusyChanged;
        _waitPlace.VisitorFreed -= _onWaitFreed;
        _waitPlace.Dispose();
    }

    public bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        VisitorCount++;
        if (InputPlace!.TryAddVisitor(visitor))
            return true;
        VisitorCount--;
        return false;
    }

    /// <summary>Always false: visitors are not taken out while they wait.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    private void OnInputFreed(Visitor visitor, bool isSelfLeave)
    {
        if (!NextPlace!.IsBusy || !GatheringPlace!.TryAddVisitor(visitor))
            Release(visitor, isSelfLeave);
    }

    private void OnGathered(Visitor visitor, bool isSelfLeave) => _waitPlace!.Add(visitor);

    private void OnNextBusyChanged(bool isBusy)
    {
        while (!NextPlace!.IsBusy && _waitPlace!.TryReleaseFront())
        {
        }
    }

    private void OnWaitFreed(Visitor visitor, bool isSelfLeave) => Release(visitor, isSelfLeave);

    private void Release(Visitor visitor, bool isSelfLeave)
    {
        VisitorCount--;
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }
}
