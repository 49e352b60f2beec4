using Engine.Scenes;

namespace Game.Decor;

/// <summary>One part of a content item's decoration, drawn for a level of the item, or previewing one.</summary>
public abstract class DecorPiece : Component
{
    /// <summary>Shows the piece for <paramref name="level"/>; <paramref name="isSelect"/> while the player looks at the item.</summary>
    public abstract void SetLevel(bool isSelect, int level);
}
