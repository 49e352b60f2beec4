namespace Game.Decor;

/// <summary>The small furnishings that dress a room around its content items.</summary>
public enum DecorKind
{
    PlantPot,
    Bench,
    Sign,
}
