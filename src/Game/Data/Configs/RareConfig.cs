namespace Game.Data.Configs;

/// <summary>The colour in which aircraft of one rarity are shown.</summary>
public sealed record RareConfig
{
    public required RareType RareType { get; init; }

    public required RgbaColor GeneralColor { get; init; }
}
