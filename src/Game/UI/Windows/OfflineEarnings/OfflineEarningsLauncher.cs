using Engine.Scenes;
using Game.Analytics;
using Game.Core;
using Game.Core.World;
using Game.Purchasing.Offers.Common;
using Game.Purchasing.Reward.ProfitCalculator;
using Mirt.Initialization;
using Mirt.Tools;

namespace Game.UI.Windows.OfflineEarnings;

/// <summary>
/// Puts the offline earnings offer into the scene: queued among the starting offers, made again on every return
/// from the background, and reported when taken as it is.
/// </summary>
public sealed class OfflineEarningsLauncher : Component, IInitiation
{
    private OfflineEarningsOffer? _offer;
    private OfflineEarningsAnalytics? _analytics;
    private PauseGame? _pauseGame;

    public OfflineEarningsWindow? Window { get; set; }

    public StartingOfferCreator? StartingOffers { get; set; }

    /// <exception cref="InvalidOperationException">The game is not loaded, or the window or the starting offers are missing.</exception>
    public void Init()
    {
        var game = GameInfo.Instance is { } info && GameInfo.IsLoaded
            ? info
            : throw new InvalidOperationException("The offline earnings are set up before the game is loaded.");
        var window = Window ?? throw new InvalidOperationException($"'{Name}' has no offline earnings window.");
        var startingOffers = StartingOffers ?? throw new InvalidOperationException($"'{Name}' has no starting offers.");
        var airport = WorldState.Instance?.Airport ?? throw new InvalidOperationException("The offline earnings are set up before the world.");
        var calculator = new MoneyProfitCalculator(airport.ProfitPerMinute, game.Purchases.AdsBonuses.TemporaryMoneyBonus);
        _offer = new OfflineEarningsOffer(game, calculator, window, Runtime.Clock);
        _analytics = new OfflineEarningsAnalytics(_offer);
        startingOffers.Add(_offer);
        _pauseGame = PauseGame.Instance;
        if (_pauseGame is not null)
            _pauseGame.PauseEnded += _offer.OnPauseEnded;
    }

    protected override void OnDestroy()
    {
        if (_pauseGame is not null && _offer is not null)
            _pauseGame.PauseEnded -= _offer.OnPauseEnded;
        _analytics?.Dispose();
    }
}
