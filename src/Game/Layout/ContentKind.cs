namespace Game.Layout;

/// <summary>How a room's content treats visitors.</summary>
public enum ContentKind
{
    /// <summary>Each visitor uses a few places in turn (cafés, shops, rest rooms).</summary>
    Standard,

    /// <summary>Main seats and additional places of a waiting room.</summary>
    Waiting,

    /// <summary>Decoration only: nobody is admitted.</summary>
    Empty,
}
