using Game.Improved;

namespace Game.Decor;

/// <summary>
/// The selection of one content item in the scene as its decorations see it: the item's state and the moments
/// the player picks it in the room window and leaves it again. The item's place selector provides it.
/// </summary>
public interface IPlaceSelector
{
    event Action? Selected;

    event Action? Deselected;

    ImprovedState ImprovedState { get; }
}
