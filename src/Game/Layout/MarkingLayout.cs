namespace Game.Layout;

/// <summary>A painted line on the ground: a lane, a kerb, a runway's centre line.</summary>
public sealed record MarkingLayout
{
    public required LayoutPoint From { get; init; }

    public required LayoutPoint To { get; init; }

    public float Width { get; init; } = 0.2f;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string Color { get; init; } = "#F4F1E8";
}
