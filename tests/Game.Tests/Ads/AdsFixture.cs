/*
 * Builds AdsSettings for three simulated networks, each with a delay, fill and advertisement
 * length that the test may choose. A network left out takes the defaults of Network: no delay, a
 * fill of 1 and advertisements of five seconds.
 */
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Settings;

namespace Game.Tests.Ads;

/// <summary>Advertising settings made in code: every network behaves as it is told.</summary>
internal static class AdsFixture
{
    public static SimulatedNetworkSettings Network(float delay = 0, float fill = 1, float adSeconds = 5) => new(delay, fill, adSeconds);

    public static AdsSettings Settings(SimulatedNetworkSettings? first = null, SimulatedNetworkSettings? second = null,
        SimulatedNetworkSettings? third = null) => new()
    {
        IsTestMode = false,
        Yandex = Units(first ?? Network(), "first"),
        AdMob = Units(second ?? Network(), "second"),
        Vendor = Units(third ?? Network(), "third") with { BannerUnit = "", BannerTestUnit = "" },
    };

    /// <summary>
    /// The name becomes the prefix of the unit and game ids, so "first" gives "first-rewarded" and
    /// "first-banner". Distinct names keep the ids of the networks apart; the keyword does not
    /// depend on them.
    /// </summary>
    private static NetworkUnits Units(SimulatedNetworkSettings network, string name) => new()
    {
        RewardedUnits = [name + "-rewarded"],
        RewardedTestUnit = name + "-rewarded-test",
        BannerUnit = name + "-banner",
        BannerTestUnit = name + "-banner-test",
        GameId = name + "-game",
        OtherPlatformGameId = name + "-other-game",
        Keyword = "airport",
        Network = network,
    };
}
