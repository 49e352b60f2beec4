using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering.Common;

/// <summary>A place visitors walk to and gather at; it never refuses a visitor.</summary>
public interface IGatheringPlace
{
    /// <summary>A visitor has arrived (<c>isSelfLeave</c> true) or was taken out early (false).</summary>
    event Action<Visitor, bool>? VisitorFreed;

    /// <summary>The visitors on their way here.</summary>
    int VisitorCount { get; }

    bool TryAddVisitor(Visitor visitor);

    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
