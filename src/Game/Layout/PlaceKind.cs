namespace Game.Layout;

/// <summary>What visitors do at a place of a room's content.</summary>
public enum PlaceKind
{
    /// <summary>Sit for a while (or until called away).</summary>
    Rest,

    /// <summary>Stand and look for a few seconds.</summary>
    Inspection,

    /// <summary>Nothing: it only shows once bought, and something may stand on it.</summary>
    Decor,
}
