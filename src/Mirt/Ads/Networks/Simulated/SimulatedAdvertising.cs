using Engine.Scenes;
using Mirt.Ads.Networks.AdMob;
using Mirt.Ads.Networks.VendorAds;
using Mirt.Ads.Networks.YandexAds;
using Mirt.Ads.Settings;
using Mirt.Ads.UI;

namespace Mirt.Ads.Networks.Simulated;

/// <summary>
/// The game's advertising on the desktop: the three networks, each over its simulated network, in priority order,
/// with the loading panel's state. The object lives across scene switches like every service.
/// </summary>
public sealed class SimulatedAdvertising
{
    private SimulatedAdvertising(Advertisements advertisements, LoadingAds loadingAds, SimulatedAdsSdk yandex, SimulatedAdsSdk adMob,
        SimulatedAdsSdk vendor)
    {
        Advertisements = advertisements;
        LoadingAds = loadingAds;
        Yandex = yandex;
        AdMob = adMob;
        Vendor = vendor;
    }

    public Advertisements Advertisements { get; }

    /// <summary>The loading panel's state; its window shows it while open.</summary>
    public LoadingAds LoadingAds { get; }

    public SimulatedAdsSdk Yandex { get; }

    public SimulatedAdsSdk AdMob { get; }

    public SimulatedAdsSdk Vendor { get; }

    /// <summary>The simulated networks in priority order.</summary>
    public IReadOnlyList<SimulatedAdsSdk> Networks => [Yandex, AdMob, Vendor];

    /// <summary>Builds the advertising and initialises its networks, which start loading their first ads.</summary>
    public static SimulatedAdvertising Build(AdsSettings settings, IAdPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(presenter);
        var root = new GameObject("Advertisements");
        root.Runtime.Scenes.DontDestroyOnLoad(root);
        // Everything is wired while asleep: the networks are initialised when the object wakes.
        root.SetActive(false);
        var networks = root.AddComponent<AdsNetworks>();
        var loadingAds = root.AddComponent<LoadingAds>();

        var yandexObject = new GameObject("Yandex", root);
        var yandex = yandexObject.AddComponent<YandexAds.YandexAds>();
        var yandexSdk = new SimulatedAdsSdk("Yandex", settings.Yandex.Network, presenter, yandex);
        var yandexRewarded = yandexObject.AddComponent<RewardYandexAdsByPriority>();
        yandexRewarded.Setup(yandexSdk, settings.Yandex.RewardedUnits, settings.Yandex.RewardedTestUnit);
        var yandexBanner = yandexObject.AddComponent<BannerYandexAds>();
        yandexBanner.Setup(yandexSdk, settings.Yandex.BannerUnit, settings.Yandex.BannerTestUnit);
        yandex.Setup(yandexRewarded, yandexBanner);
        networks.Add(yandex);

        var adMobObject = new GameObject("AdMob", root);
        var adMob = adMobObject.AddComponent<AdMob.AdMob>();
        var adMobSdk = new SimulatedAdsSdk("AdMob", settings.AdMob.Network, presenter, adMob);
        var adMobBanner = adMobObject.AddComponent<AdaptiveBannerAdmob>();
        adMobBanner.Setup(adMobSdk, settings.AdMob.BannerUnit, settings.AdMob.BannerTestUnit);
        adMob.Setup(adMobSdk, adMobBanner, settings.AdMob.RewardedUnits, settings.AdMob.RewardedTestUnit, settings.AdMob.Keyword);
        networks.Add(adMob);

        var vendorObject = new GameObject("Vendor", root);
        var vendor = vendorObject.AddComponent<VendorAds.VendorAds>();
        var vendorSdk = new SimulatedAdsSdk("Vendor", settings.Vendor.Network, presenter, vendor);
        vendor.Setup(vendorSdk, vendorObject.AddComponent<BannerVendorAds>(), settings.Vendor.GameId, settings.Vendor.OtherPlatformGameId,
            settings.Vendor.RewardedUnits[0]);
        networks.Add(vendor);

        var advertisements = root.AddComponent<Advertisements>();
        advertisements.IsTestMode = settings.IsTestMode;
        root.SetActive(true);
        return new SimulatedAdvertising(advertisements, loadingAds, yandexSdk, adMobSdk, vendorSdk);
    }
}
