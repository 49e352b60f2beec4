using System.Numerics;
using Engine.Ui;
using Game.Core;
using Game.Tutorial;
using Game.Tutorial.Dialog;
using Game.UI.Windows.OfflineEarnings;
using Mirt.UI.Look;

namespace Game.Gallery.Pages;

/// <summary>The offline earnings window, and the tutorial's dialog and pointing hand.</summary>
public sealed class TutorialPages : IGalleryPages
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("Windows", "Offline earnings", OfflineEarnings),
        new("Tutorial", "Welcome dialog", stage => Dialog(stage, 0)),
        new("Tutorial", "Second welcome text", stage => Dialog(stage, 1)),
        new("Tutorial", "Hand on a button", Hand),
    ];

    /// <summary>Three hours away with a one-hour limit, at 200 a minute and half the profit paid.</summary>
    private static void OfflineEarnings(GalleryStage stage)
    {
        var window = OfflineEarningsWindowFactory.Build(stage.Root, OfflineEarningsWindows.GemsPrice);
        var currency = stage.Game.World.Currency;
        window.Open(new OfflineEarningsReward(3600, 1f, 6000.0, currency.Money, currency.Gems));
    }

    /// <summary>The big dialog with one of the welcome's texts written out in full.</summary>
    private static void Dialog(GalleryStage stage, int text)
    {
        var ui = TutorialInterface.Build(stage.Root);
        ui.Dialog.Show(DialogType.AlwaysOpen, [BeginnerTutorial.Welcome.Dialogs[text]]);
        ui.Dialog.TextDialog!.NextStep();
    }

    /// <summary>The hand pulsing on a buy button, as the tutorial points at what to tap.</summary>
    private static void Hand(GalleryStage stage)
    {
        var ui = TutorialInterface.Build(stage.Root);
        var button = stage.Root.AddStyledButton("Buy", ButtonStyles.Buy, "offline.collect", IconPaths.Money);
        button.RectTransform.Place(UiAnchor.Centre, new Vector2(0f, -60f), new Vector2(240f, ButtonStyles.Buy.Height));
        ui.Hand.SetParent(button.RectTransform);
        ui.Hand.PlayAnimation();
    }
}
