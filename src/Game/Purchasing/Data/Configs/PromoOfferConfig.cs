using Game.Data;

namespace Game.Purchasing.Data.Configs;

/// <summary>One offer of the store. For a chest the first reward gives the chest: its count of blueprints and its price in gems.</summary>
public sealed record PromoOfferConfig
{
    public required int Id { get; init; }

    /// <summary>Localisation key.</summary>
    public required string Name { get; init; }

    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    public required OfferType OfferType { get; init; }

    /// <summary>Kept for the offer's authors; the game does not read it.</summary>
    public double ParamValue { get; init; }

    /// <summary>Kept for the offer's authors; the game does not read it.</summary>
    public string ParamString { get; init; } = string.Empty;

    public required IReadOnlyList<RewardData> Content { get; init; }
}
