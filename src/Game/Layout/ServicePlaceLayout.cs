namespace Game.Layout;

/// <summary>One desk with its line, for the service place of the same id in the room's configuration.</summary>
public sealed record ServicePlaceLayout
{
    public required int Id { get; init; }

    /// <summary>The spots of the line, the head first, facing the desk.</summary>
    public required SpotsLayout Queue { get; init; }

    /// <summary>Where served visitors walk before they go on; none lets them go at once.</summary>
    public LayoutPoint? Output { get; init; }

    /// <summary>The desk's furniture; the first piece is its body.</summary>
    public IReadOnlyList<PieceLayout> Look { get; init; } = [];
}
