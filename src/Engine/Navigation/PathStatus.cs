namespace Engine.Navigation;

/// <summary>How far a computed path gets.</summary>
public enum PathStatus
{
    /// <summary>The path reaches the destination (or the walkable point next to it).</summary>
    Complete,

    /// <summary>The destination cannot be reached: the path ends at the reachable point closest to it.</summary>
    Partial,

    /// <summary>No path: the start is not on walkable ground or there is no walkable ground at all.</summary>
    Invalid,
}
