using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.GameWorld.Runways;

/// <summary>Where a runway calls its passengers from: the building's waiting rooms, standing visitors before seated ones.</summary>
public interface IWaitingRooms
{
    /// <summary>Takes a waiting visitor out early; false when nobody is waiting.</summary>
    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);

    /// <summary>Takes a visitor back to wait; false when no room has space.</summary>
    bool TryAddVisitor(Visitor visitor);
}
