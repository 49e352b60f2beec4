using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;
using Mirt.Common.Extensions;

namespace Game.Interaction.Rest;

/// <summary>A group of seats. Visitors take a seat at random; seated visitors can be called away.</summary>
public sealed class RestPlace : InteractionPointsPlace
{
    /// <summary>The first point, in the current order, that is open and has a visitor gives it up.</summary>
    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        foreach (var point in InteractionPoints)
        {
            if (point.IsOpen && point.IsBusy)
                return point.TryGetVisitor(out visitor);
        }
        visitor = null;
        return false;
    }

    /// <summary>The order stays shuffled until the next visitor comes.</summary>
    protected override void OrderPoints() => InteractionPoints.Shuffle(Runtime.Random);
}
