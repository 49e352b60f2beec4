using Game.Visitors.Common;

namespace Game.GameWorld.Rooms;

/// <summary>A room of the terminal as the building routes visitors through it.</summary>
public interface IRoom
{
    /// <summary>The room is done with a visitor: <c>isSelfLeave</c> false when it was taken out early.</summary>
    event Action<Visitor, bool>? VisitorFreed;

    /// <summary>A visitor reached the room: <c>isEntered</c> false hands a refused visitor back to the caller.</summary>
    event Action<Visitor, bool>? VisitorEntered;

    /// <summary>True when the room took the visitor; it then walks to the room's entrance.</summary>
    bool TryAddVisitor(Visitor customer);
}
