/*
 * Gives the ad tests a headless game, a presenter they can control and settings for three
 * simulated networks. A test makes the settings, passes them to Build and then moves time on with
 * Seconds or single steps of the host. The networks report to the one Presenter, so a test can see
 * there which network is showing.
 */
using System.Collections;
using Engine.Hosting;
using Engine.Scenes;
using Mirt.Ads.Networks.Simulated;
using Mirt.Ads.Settings;

namespace Mirt.Tests.Ads;

/// <summary>
/// A headless game with the three simulated networks in front of a headless presenter. Frames of 1/8 s, so the
/// checks at whole seconds fall on exact frames.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so eight frames add up to exactly one second without rounding
    /// drift.
    /// </summary>
    public const float Frame = 0.125f;

    public AdsHost()
    {
        Host = new HeadlessHost(seed: 3, stepSeconds: Frame, scenes: [new EmptyScene()]);
    }

    public HeadlessHost Host { get; }

    public HeadlessAdPresenter Presenter { get; } = new();

    /// <summary>
    /// By default a load fills without delay and the ad runs five seconds; a fill of 0 makes loads
    /// fail.
    /// </summary>
    public static SimulatedNetworkSettings Network(float delay = 0, float fill = 1, float adSeconds = 5) => new(delay, fill, adSeconds);

    /// <summary>
    /// Yandex units are numbered from 1, so two units give yandex-rewarded-1 and yandex-rewarded-2.
    /// The vendor's banner names are blanked because that network serves no banner.
    /// </summary>
    public static AdsSettings Settings(SimulatedNetworkSettings? yandex = null, SimulatedNetworkSettings? adMob = null,
        SimulatedNetworkSettings? vendor = null, bool isTestMode = false, int yandexUnits = 1) => new()
    {
        IsTestMode = isTestMode,
        Yandex = Units(yandex ?? Network(), "yandex", Enumerable.Range(1, yandexUnits).Select(i => "yandex-rewarded-" + i).ToArray()),
        AdMob = Units(adMob ?? Network(), "admob", ["admob-rewarded-1"]),
        Vendor = Units(vendor ?? Network(), "vendor", ["vendor-rewarded"]) with { BannerUnit = "", BannerTestUnit = "" },
    };

    public SimulatedAdvertising Build(AdsSettings settings) => SimulatedAdvertising.Build(settings, Presenter);

    /// <summary>Steps whole seconds of game time.</summary>
    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    public void Dispose() => Host.Dispose();

    private static NetworkUnits Units(SimulatedNetworkSettings network, string name, string[] rewarded) => new()
    {
        RewardedUnits = rewarded,
        RewardedTestUnit = name + "-rewarded-test",
        BannerUnit = name + "-banner",
        BannerTestUnit = name + "-banner-test",
        GameId = name + "-game",
        OtherPlatformGameId = name + "-other-game",
        Keyword = "airport",
        Network = network,
    };

    private sealed class EmptyScene : ISceneBuilder
    {
        public string Name => "Empty";

        public IEnumerator Build(SceneBuildContext context)
        {
            yield break;
        }
    }
}
