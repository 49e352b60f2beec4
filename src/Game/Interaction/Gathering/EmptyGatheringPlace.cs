using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;
using Game.Interaction.Gathering.Common;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering;

/// <summary>A gathering place that is no place: every visitor given to it is let go at once, where it stands.</summary>
public sealed class EmptyGatheringPlace : Component, IGatheringPlace
{
    public event Action<Visitor, bool>? VisitorFreed;

    public int VisitorCount => 0;

    public bool TryAddVisitor(Visitor visitor)
    {
        ArgumentNullException.ThrowIfNull(visitor);
        VisitorFreed?.Invoke(visitor, true);
        return true;
    }

    public bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }
}
