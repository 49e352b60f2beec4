namespace Game.Layout;

/// <summary>Where called visitors stand before boarding, and the aircraft door they walk to.</summary>
public sealed record BoardingLayout
{
    /// <summary>At least as many spots as the largest aircraft of the kind has seats.</summary>
    public required SpotsLayout Spots { get; init; }

    public required LayoutPoint Door { get; init; }
}
