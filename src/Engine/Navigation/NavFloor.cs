namespace Engine.Navigation;

/// <summary>Walkable ground: agents may walk on every cell whose centre lies on it, unless a wall covers the cell.</summary>
public sealed class NavFloor : NavArea;
