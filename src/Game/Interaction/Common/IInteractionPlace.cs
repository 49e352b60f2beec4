using Game.Visitors.Common;
using Mirt.Common;

namespace Game.Interaction.Common;

/// <summary>A piece of a room's content that visitors use: open once its item is bought, busy while it is full.</summary>
public interface IInteractionPlace : IVisitorAdditive, IOpenable, IBusy
{
    int Id { get; }

    /// <summary>How many visitors the place counts for in its room's capacity.</summary>
    int PlaceCount { get; }

    /// <summary>The state of the content item this place belongs to; none before <see cref="Init"/>.</summary>
    IOpenable? ImprovedState { get; }

    /// <summary>Binds the place to its item's state: the place opens when the item is bought.</summary>
    void Init(IOpenable improvedState);
}
