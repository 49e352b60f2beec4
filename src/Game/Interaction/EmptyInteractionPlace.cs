using System.Diagnostics.CodeAnalysis;
using Game.Interaction.Common;
using Game.Visitors.Common;

namespace Game.Interaction;

/// <summary>A decorative place: it takes no visitors, but once its item is bought it counts in its room's capacity.</summary>
public sealed class EmptyInteractionPlace : InteractionPlace
{
    public override bool TryAddVisitor(Visitor visitor) => false;

    public override bool TryLoadVisitor(Visitor visitor) => false;

    public override bool TryGetVisitor([MaybeNullWhen(false)] out Visitor visitor)
    {
        visitor = null;
        return false;
    }

    protected override void OnInit() => IsBusy = true;
}
