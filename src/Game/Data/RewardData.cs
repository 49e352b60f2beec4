namespace Game.Data;

/// <summary>One line of what an offer gives: a reward kind and amount, with the gem price where it is sold for gems.</summary>
public sealed record RewardData
{
    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Description { get; init; }

    public required RewardType RewardType { get; init; }

    public required int Count { get; init; }

    public required int Price { get; init; }
}
