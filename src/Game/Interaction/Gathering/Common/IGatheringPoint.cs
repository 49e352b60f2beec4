using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.Interaction.Gathering.Common;

/// <summary>A spot for one visitor at a time.</summary>
public interface IGatheringPoint
{
    /// <summary>The visitor has arrived and turned (<c>isSelfLeave</c> true) or was taken out early (false).</summary>
    event Action<Visitor, bool>? VisitorFreed;

    /// <summary>False while the spot has a visitor.</summary>
    bool TryAddVisitor(Visitor visitor);

    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
