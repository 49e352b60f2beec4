namespace Game.Layout;

/// <summary>The walking grid: its cell size and how far visitors keep from walls.</summary>
public sealed record NavigationLayout
{
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.3f;

    public float WallThickness { get; init; } = 0.4f;
}
