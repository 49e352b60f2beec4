namespace Game.Layout;

/// <summary>A vending machine or rubbish bin, standing on a decorative content item that the player buys.</summary>
public sealed record FillableLayout
{
    public required int Id { get; init; }

    /// <summary>The room whose content item it stands on.</summary>
    public required int Room { get; init; }

    /// <summary>The content item it stands on; it works once that item is bought.</summary>
    public required int Item { get; init; }

    public required LayoutPoint At { get; init; }

    public float Facing { get; init; }
}
