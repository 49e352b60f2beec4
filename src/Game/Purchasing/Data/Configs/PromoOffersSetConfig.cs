namespace Game.Purchasing.Data.Configs;

/// <summary>A set of store offers shown together, such as the airplane chests. One file per set under <see cref="Path"/>.</summary>
public sealed record PromoOffersSetConfig
{
    public const string Path = "Purchases/";

    public required int Id { get; init; }

    /// <summary>Localisation key of the set's title.</summary>
    public required string Name { get; init; }

    /// <summary>Picture: a texture path under assets/Textures, without extension.</summary>
    public required string Icon { get; init; }

    public required OfferType OfferType { get; init; }

    /// <summary>The offers in display order.</summary>
    public required IReadOnlyList<PromoOfferConfig> Offers { get; init; }
}
