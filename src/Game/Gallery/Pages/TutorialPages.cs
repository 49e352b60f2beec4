using Game.Core;
using Game.UI.Windows.OfflineEarnings;

namespace Game.Gallery.Pages;

/// <summary>The offline earnings window, and the tutorial's dialogs and pointing hand.</summary>
public sealed class TutorialPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("Windows", "Offline earnings", OfflineEarnings),
    ];

    /// <summary>Three hours away with a one-hour limit, at 200 a minute and half the profit paid.</summary>
    private static void OfflineEarnings(GalleryStage stage)
    {
        var window = OfflineEarningsWindowFactory.Build(stage.Root, OfflineEarningsWindows.GemsPrice);
        var currency = stage.Game.World.Currency;
        window.Open(new OfflineEarningsReward(3600, 1f, 6000.0, currency.Money, currency.Gems));
    }
}
