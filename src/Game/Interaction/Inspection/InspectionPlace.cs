using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;

namespace Game.Interaction.Inspection;

/// <summary>
/// A row of spots where visitors stand for a short while, taken in row order. Visitors are never called away
/// from it: the scene puts no inspection place where that could be asked.
/// </summary>
public sealed class InspectionPlace : InteractionPointsPlace
{
    /// <summary>Always false: visitors are not taken out of an inspection.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }
}
