using System.Diagnostics.CodeAnalysis;
using Game.Visitors.Common;

namespace Game.Interaction.Common;

/// <summary>
/// A holder of visitors. It takes a visitor (or refuses, leaving it with the caller), may give one up early, and
/// reports each visitor it lets go: <c>isSelfLeave</c> is true when it finished with the visitor in the normal
/// way and false when the visitor was taken out early.
/// </summary>
public interface IVisitorAdditive
{
    event Action<Visitor, bool>? VisitorFreed;

    bool TryAddVisitor(Visitor visitor);

    /// <summary>As <see cref="TryAddVisitor"/>, with the figure placed straight where it belongs (restoring a saved game).</summary>
    bool TryLoadVisitor(Visitor visitor);

    /// <summary>Gives up a visitor early; the holder reports it freed with <c>isSelfLeave</c> false.</summary>
    bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor);
}
