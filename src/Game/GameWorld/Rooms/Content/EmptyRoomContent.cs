using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.GameWorld.Rooms.Content;

/// <summary>
/// The content of a room that visitors do not use: its places are decorative (a vending machine, a plant) and
/// open when bought, but nobody is admitted.
/// </summary>
public sealed class EmptyRoomContent : RoomContent
{
    /// <summary>Never raised: the content holds nobody.</summary>
    public override event Action<Visitor, bool>? VisitorFreed
    {
        add { }
        remove { }
    }

    public override bool IsFree() => false;

    public override int FreePlaceCount() => 0;

    public override bool TryAddVisitor(Visitor visitor) => false;

    public override bool TryLoadVisitor(Visitor visitor) => false;

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    protected override void OnInit()
    {
    }
}
