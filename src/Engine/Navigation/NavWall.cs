namespace Engine.Navigation;

/// <summary>An obstacle: every cell it covers even partly is closed to agents. Doors are the gaps between walls.</summary>
public sealed class NavWall : NavArea;
