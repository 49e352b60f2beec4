using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.GameWorld.Rooms.Content;

/// <summary>
/// The content of a café, shop or rest room. Each visitor uses a number of places drawn from
/// <see cref="CountPlacesToVisit"/>, one after another at random, and leaves the content after the last.
/// </summary>
public sealed class StandartRoomContent : RoomContent
{
    private IInteractionPlace[] _order = [];

    public override event Action<Visitor, bool>? VisitorFreed;

    /// <summary>The least and most places one visitor uses, both included.</summary>
    public (int X, int Y) CountPlacesToVisit { get; set; } = (1, 3);

    /// <summary>Room for one more visitor: fewer visitors than places, and some place open and not full.</summary>
    public override bool IsFree() => VisitorCount < PlaceCounter.Value && HasFreePlace(InteractionPlaces);

    public override int FreePlaceCount() => Math.Max(PlaceCounter.Value - VisitorCount, 0);

    /// <summary>A random open place with room, while the content has room.</summary>
    public bool TryGetFreePlace([MaybeNullWhen(false)] out IInteractionPlace place)
    {
        place = null;
        if (!IsFree())
            return false;
        _order.Shuffle(Runtime.Random);
        foreach (var candidate in _order)
        {
            if (candidate.IsOpen && !candidate.IsBusy)
            {
                place = candidate;
                return true;
            }
        }
        return false;
    }

    public override bool TryAddVisitor(Visitor visitor) => TryTake(visitor, isLoad: false);

    public override bool TryLoadVisitor(Visitor visitor) => TryTake(visitor, isLoad: true);

    /// <summary>Visitors are never taken out of this content.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    protected override void OnInit()
    {
        // Shuffled apart from the scene's own array, which keeps the order the scene gave it.
        _order = (IInteractionPlace[])InteractionPlaces.Clone();
        foreach (var place in InteractionPlaces)
            place.VisitorFreed += OnPlaceVisitorFreed;
    }

    protected override void OnDestroy()
    {
        foreach (var place in _order)
            place.VisitorFreed -= OnPlaceVisitorFreed;
    }

    private bool TryTake(Visitor visitor, bool isLoad)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        if (!TryGetFreePlace(out var place))
            return false;
        if (!(isLoad ? place.TryLoadVisitor(visitor) : place.TryAddVisitor(visitor)))
            return false;
        visitor.State.RoomContentPoints.Set(CountPlacesToVisit.GetRandom(Runtime.Random));
        VisitorCount++;
        return true;
    }

    // A visitor that still means to use more places moves on inside the content; one that finds no place
    // left has used the content as far as it could and leaves by itself.
    private void OnPlaceVisitorFreed(Visitor visitor, bool isSelfLeave)
    {
        var points = visitor.State.RoomContentPoints;
        points.Add();
        if (points.IsReached)
        {
            Release(visitor, isSelfLeave);
            return;
        }
        if (!TryGetFreePlace(out var place))
        {
            Release(visitor, true);
            return;
        }
        if (!place.TryAddVisitor(visitor))
            Release(visitor, isSelfLeave);
    }

    private void Release(Visitor visitor, bool isSelfLeave)
    {
        VisitorCount--;
        VisitorFreed?.Invoke(visitor, isSelfLeave);
    }
}
