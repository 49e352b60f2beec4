using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Core.World.Rooms.Content;
using Game.Improved;
using Game.Interaction;
using Game.Interaction.Common;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Content;

/// <summary>
/// The places of a room that visitors use for a while (seats, spots, shelves), bound to the room's content state:
/// each place and each piece of furniture follows the content item with its id. The count of visitors using the
/// content is written into the state on every change, so the save can bring them back.
/// </summary>
public abstract class RoomContent : Component, IVisitorAdditive
{
    private RoomContentState? _state;
    private InteractionPlaceCounter? _placeCounter;
    private int _visitorCount;

    public abstract event Action<Visitor, bool>? VisitorFreed;

    /// <summary>Every place of the room's content; set in the scene.</summary>
    public IInteractionPlace[] InteractionPlaces { get; set; } = [];

    /// <summary>The furniture of the content items, each following the item of its id; set in the scene.</summary>
    public FurnitureLook[] Looks { get; set; } = [];

    /// <exception cref="InvalidOperationException">The content is not initialised yet.</exception>
    public RoomContentState State => _state ?? throw NotInitialised();

    /// <summary>The visitors using the content; every change is written into the state.</summary>
    public int VisitorCount
    {
        get => _visitorCount;
        protected set
        {
            _visitorCount = value;
            State.VisitorCount = value;
        }
    }

    /// <summary>The capacity of the open places, over all places of the content.</summary>
    /// <exception cref="InvalidOperationException">The content is not initialised yet.</exception>
    protected InteractionPlaceCounter PlaceCounter => _placeCounter ?? throw NotInitialised();

    /// <summary>
    /// Binds every place and piece of furniture to its item's state. The saved visitor count stays in the state
    /// untouched, for the loader to bring those visitors back.
    /// </summary>
    /// <exception cref="InvalidOperationException">The content was initialised already, or an id is not one of its items.</exception>
    public void Init(RoomContentState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_state is not null)
            throw new InvalidOperationException($"Room content '{Name}' is initialised already.");
        _state = state;
        _placeCounter = new InteractionPlaceCounter(InteractionPlaces);
        foreach (var place in InteractionPlaces)
            place.Init(ItemOf(place.Id, "Place"));
        foreach (var look in Looks)
            look.Init(ItemOf(look.Id, "Furniture"));
        OnInit();
    }

    public abstract bool IsFree();

    /// <summary>How many more visitors the content has room for.</summary>
    public abstract int FreePlaceCount();

    public abstract bool TryAddVisitor(Visitor visitor);

    /// <summary>As <see cref="TryAddVisitor"/>, with the figure placed straight where it belongs (restoring a saved game).</summary>
    public abstract bool TryLoadVisitor(Visitor visitor);

    public abstract bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    /// <summary>Wires the kind's own handling once every place is bound.</summary>
    protected abstract void OnInit();

    /// <summary>Some place of <paramref name="places"/> is open and has room.</summary>
    protected static bool HasFreePlace(IInteractionPlace[] places)
    {
        foreach (var place in places)
        {
            if (place.IsOpen && !place.IsBusy)
                return true;
        }
        return false;
    }

    private ImprovedState ItemOf(int id, string what) =>
        State.GetItem(id) ?? throw new InvalidOperationException(
            $"{what} with id {id} of room content '{Name}' has no content item with that id.");

    private InvalidOperationException NotInitialised() => new($"Room content '{Name}' is not initialised yet.");
}
