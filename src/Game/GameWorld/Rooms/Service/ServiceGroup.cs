using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Core.World.Rooms.Service;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;
using Mirt.Common;

namespace Game.GameWorld.Rooms.Service;

/// <summary>
/// A row of desks. Admitted visitors first gather at the group's gathering place, then join the open desk with
/// the shortest line. The group is busy when its lines have no room left for one more visitor.
/// </summary>
public sealed class ServiceGroup : Component, IBusy, IEnumerable<ServicePlace>
{
    private ServiceState? _state;
    private bool _isBusy;

    /// <summary>Raised only on a change.</summary>
    public event Action<bool>? BusyChanged;

    /// <summary>A desk has finished with a visitor.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Raised with false when a visitor leaves the gathering place and finds no desk free.</summary>
    public event Action<Visitor, bool>? VisitorEntered;

    /// <summary>Where admitted visitors wait for a desk; set in the scene.</summary>
    public IGatheringPlace? GatheringPlace { get; set; }

    /// <summary>The desks in the order in which ties between equal lines are settled; set in the scene.</summary>
    public ServicePlace[] ServicePlaces { get; set; } = [];

    /// <exception cref="InvalidOperationException">The group is not initialised yet.</exception>
    public ServiceState State => _state ?? throw new InvalidOperationException($"Service group '{Name}' is not initialised yet.");

    public bool IsBusy
    {
        get => _isBusy;
        private set
        {
            if (_isBusy == value)
                return;
            _isBusy = value;
            BusyChanged?.Invoke(value);
        }
    }

    /// <summary>Binds every desk to its state by id; with a payment, every service at any desk earns money.</summary>
    /// <exception cref="InvalidOperationException">
    /// The group has no gathering place, was initialised already, or a desk's id is not one of the service's places.
    /// </exception>
    public void Init(ServiceState state, ServicePayment? payment = null)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state is not null)
            throw new InvalidOperationException($"Service group '{Name}' is initialised already.");
        var gatheringPlace = GatheringPlace
            ?? throw new InvalidOperationException($"Service group '{Name}' has no gathering place.");
        _state = state;
        gatheringPlace.VisitorFreed += OnGatheringVisitorFreed;
        foreach (var place in ServicePlaces)
        {
            var placeState = state.GetItem(place.Id) ?? throw new InvalidOperationException(
                $"Service place '{place.Name}' of group '{Name}' has id {place.Id}, which its room's service does not have.");
            place.Init(placeState, payment);
            place.VisitorFreed += OnPlaceVisitorFreed;
            // The desk's own flag, not its state's: the state opens before the desk has seen the new level.
            if (!place.IsOpen)
                place.OpenChanged += OnPlaceOpenChanged;
        }
        GetFreePlacesCount();
    }

    /// <summary>
    /// Room left in the desks' lines less the visitors already gathering for them; may be negative. Brings
    /// <see cref="IsBusy"/> up to date.
    /// </summary>
    public int GetFreePlacesCount()
    {
        var free = 0;
        foreach (var place in ServicePlaces)
            free += place.GetFreePlacesCount();
        free -= GatheringPlace?.VisitorCount ?? 0;
        IsBusy = free <= 0;
        return free;
    }

    /// <summary>Admits the visitor to the gathering place when the lines have room for it.</summary>
    public bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var free = GetFreePlacesCount();
        if (free <= 0)
            return false;
        GatheringPlace!.TryAddVisitor(visitor);
        GetFreePlacesCount();
        return true;
    }

    /// <summary>Puts the visitor straight into the line of the desk that would take it (restoring a saved game).</summary>
    public bool TryLoadVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        var isLoaded = TryGetFreeServicePlace(out var place) && place.TryLoadVisitor(visitor);
        if (isLoaded)
            GetFreePlacesCount();
        return isLoaded;
    }

    /// <summary>The first desk with this id, or none.</summary>
    public ServicePlace? GetServicePlace(int id)
    {
        foreach (var place in ServicePlaces)
        {
            if (place.Id == id)
                return place;
        }
        return null;
    }

    /// <summary>
    /// The open desk with the shortest line, the earlier one on a tie; it succeeds only when that desk has room,
    /// even if a longer line elsewhere still has some.
    /// </summary>
    public bool TryGetFreeServicePlace([MaybeNullWhen(false)] out ServicePlace place)
    {
        place = null;
        foreach (var candidate in ServicePlaces)
        {
            if (candidate.IsOpen && (place is null || candidate.VisitorCount < place.VisitorCount))
                place = candidate;
        }
        return place is not null && place.IsFree();
    }

    public IEnumerator<ServicePlace> GetEnumerator() => ((IEnumerable<ServicePlace>)ServicePlaces).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    protected override void OnDestroy()
    {
        if (_state is null)
            return;
        GatheringPlace!.VisitorFreed -= OnGatheringVisitorFreed;
        foreach (var place in ServicePlaces)
        {
            place.VisitorFreed -= OnPlaceVisitorFreed;
            place.OpenChanged -= OnPlaceOpenChanged;
        }
    }

    // The visitor has gathered; a visitor that finds every line full goes back to the room.
    private void OnGatheringVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        var isAdded = TryGetFreeServicePlace(out var place) && place.TryAddVisitor(visitor);
        GetFreePlacesCount();
        if (!isAdded)
            VisitorEntered?.Invoke(visitor, false);
    }

    private void OnPlaceVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        GetFreePlacesCount();
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }

    // A desk opens once and never closes, so this runs at most once per desk.
    private void OnPlaceOpenChanged(bool isOpen) => GetFreePlacesCount();
}
