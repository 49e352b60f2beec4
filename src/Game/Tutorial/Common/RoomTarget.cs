using Game.Core.World;
using Game.Core.World.Rooms;
using Game.Improved;

namespace Game.Tutorial.Common;

/// <summary>Finds what a tutorial step is about in the game: a room, and its first service place or content item.</summary>
public static class RoomTarget
{
    /// <summary>The item every first purchase of a room is about.</summary>
    public const int ContentTargetId = 1;

    /// <exception cref="InvalidOperationException">The airport has no room with that id.</exception>
    public static RoomState Room(WorldState world, int roomId) =>
        world.Airport.Rooms.GetItem(roomId) ?? throw new InvalidOperationException($"The tutorial names room {roomId}, which the airport does not have.");

    /// <exception cref="InvalidOperationException">The room has no item with the target's id in that list.</exception>
    public static ImprovedState Content(RoomState room, ContentType contentType)
    {
        ImprovedState? item = contentType == ContentType.ServicePlace
            ? room.Service.GetItem(ContentTargetId)
            : room.Content.GetItem(ContentTargetId);
        return item ?? throw new InvalidOperationException($"Room {room.Id} has no {contentType} with id {ContentTargetId} for the tutorial.");
    }

    /// <summary>Sets money to one and a half times a price when it is short of that, so the player can always afford the step.</summary>
    public static void EnsureMoneyFor(WorldState world, double price)
    {
        var money = world.Currency.Money;
        var needed = 1.5 * price;
        if (money.Value < needed)
            money.Set(needed);
    }
}
