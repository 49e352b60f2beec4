using Engine.Scenes;
using Mirt.Initialization;

namespace Game.Purchasing.Offers.Common;

/// <summary>
/// The offers shown by themselves when the game scene is ready, one after another in the order they were added,
/// such as the offline earnings.
/// </summary>
public sealed class StartingOfferCreator : Component
{
    private readonly List<IOfferMaker> _queueOffers = new();

    public OfferQueue? OfferQueue { get; private set; }

    /// <summary>Adds an offer after the ones already listed; set up before the scene is initialised.</summary>
    public void Add(IOfferMaker offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        _queueOffers.Add(offer);
    }

    protected override void Awake() => Initializer.Initialized += OnInitialized;

    protected override void OnDestroy() => Initializer.Initialized -= OnInitialized;

    private void OnInitialized()
    {
        Initializer.Initialized -= OnInitialized;
        OfferQueue = new OfferQueue();
        foreach (var offer in _queueOffers)
            OfferQueue.Add(offer);
    }
}
