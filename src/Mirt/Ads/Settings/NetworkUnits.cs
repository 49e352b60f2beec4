using Mirt.Ads.Networks.Simulated;

namespace Mirt.Ads.Settings;

/// <summary>
/// One network's identifiers, the game's own and the test ones used in test mode, and how its simulated desktop
/// network behaves.
/// </summary>
public sealed record NetworkUnits
{
    public required IReadOnlyList<string> RewardedUnits { get; init; }

    /// <summary>The rewarded unit of test mode; empty for a network that serves test ads on the game's own unit.</summary>
    public required string RewardedTestUnit { get; init; }

    /// <summary>The banner unit; empty for a network without banners.</summary>
    public required string BannerUnit { get; init; }

    public required string BannerTestUnit { get; init; }

    /// <summary>The game's identifier at the network, for networks that ask for one.</summary>
    public required string GameId { get; init; }

    /// <summary>The game's identifier on the other mobile platform; kept, not used on the desktop.</summary>
    public required string OtherPlatformGameId { get; init; }

    /// <summary>The keyword every rewarded request carries, for networks that take one.</summary>
    public required string Keyword { get; init; }

    public required SimulatedNetworkSettings Network { get; init; }
}
