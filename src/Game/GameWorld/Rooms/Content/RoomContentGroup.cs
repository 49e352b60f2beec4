using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;
using Mirt.Common.Values;

namespace Game.GameWorld.Rooms.Content;

/// <summary>A part of a waiting room's places (its seats, or its extra seats) with its own count of visitors.</summary>
public sealed class RoomContentGroup : Component
{
    private InteractionPlaceCounter? _placeCounter;
    private IInteractionPlace[] _order = [];

    /// <summary>A place of the group has let a visitor go.</summary>
    public event Action<Visitor, bool>? VisitorFreed;

    /// <summary>The group's places, a part of its content's places; set in the scene.</summary>
    public IInteractionPlace[] InteractionPlaces { get; set; } = [];

    /// <summary>
    /// The capacity of the group's open places. The group takes hold of its places when it wakes, or when first
    /// asked while still asleep (inside a room that is not shown yet).
    /// </summary>
    public InteractionPlaceCounter PlaceCounter
    {
        get
        {
            Bind();
            return _placeCounter!;
        }
    }

    public IntValue VisitorCount { get; } = new(0);

    /// <summary>Some place of the group is open and has room.</summary>
    public bool IsFree()
    {
        foreach (var place in InteractionPlaces)
        {
            if (place.IsOpen && !place.IsBusy)
                return true;
        }
        return false;
    }

    /// <summary>A random open place with room.</summary>
    public bool TryGetFreePlace([MaybeNullWhen(false)] out IInteractionPlace place)
    {
        place = null;
        if (!IsFree())
            return false;
        var order = Order;
        order.Shuffle(Runtime.Random);
        foreach (var candidate in order)
        {
            if (candidate.IsOpen && !candidate.IsBusy)
            {
                place = candidate;
                return true;
            }
        }
        return false;
    }

    public bool TryAddVisitor(Visitor visitor) => TryTake(visitor, isLoad: false);

    public bool TryLoadVisitor(Visitor visitor) => TryTake(visitor, isLoad: true);

    /// <summary>Takes a visitor out of a random open place that has one; the place reports it freed early.</summary>
    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        var order = Order;
        order.Shuffle(Runtime.Random);
        foreach (var place in order)
        {
            if (place.IsOpen && place.TryGetVisitor(out visitor))
                return true;
        }
        visitor = null;
        return false;
    }

    // Shuffled apart from the scene's own array, which keeps the order the scene gave it.
    private IInteractionPlace[] Order
    {
        get
        {
            Bind();
            return _order;
        }
    }

    protected override void Awake() => Bind();

    protected override void OnDestroy()
    {
        foreach (var place in _order)
            place.VisitorFreed -= OnPlaceVisitorFreed;
    }

    private void Bind()
    {
        if (_placeCounter is not null)
            return;
        _order = (IInteractionPlace[])InteractionPlaces.Clone();
        foreach (var place in _order)
            place.VisitorFreed += OnPlaceVisitorFreed;
        _placeCounter = new InteractionPlaceCounter(_order);
    }

    private bool TryTake(Visitor visitor, bool isLoad)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (!TryGetFreePlace(out var place))
            return false;
        if (!(isLoad ? place.TryLoadVisitor(visitor) : place.TryAddVisitor(visitor)))
            return false;
        VisitorCount.Set(VisitorCount.Value + 1);
        return true;
    }

    private void OnPlaceVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        VisitorCount.Set(VisitorCount.Value - 1);
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }
}
