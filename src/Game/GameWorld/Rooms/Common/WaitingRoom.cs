using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Wait;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Common;

/// <summary>
/// A room where visitors wait for their flight: seated in the content, or on the standing spots of
/// <see cref="AdditionalPlace"/> when the seats are taken. A room that is not open takes nobody, standing or seated.
/// </summary>
public sealed class WaitingRoom : RestRoom
{
    /// <summary>Standing spots used when every seat is taken.</summary>
    public WaitPlace? AdditionalPlace { get; set; }

    /// <summary>Puts the visitor on a standing spot; false while the room is closed or every spot is taken.</summary>
    public bool TryAddAdditionalVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        return IsInitialized && State.IsOpen && AdditionalPlace is { } place && place.TryAddVisitor(visitor);
    }

    /// <summary>Takes a standing visitor out (called to boarding); it is then in the caller's hands.</summary>
    public bool TryGetAdditionalVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return AdditionalPlace is { } place && place.TryGetVisitor(out visitor);
    }
}
