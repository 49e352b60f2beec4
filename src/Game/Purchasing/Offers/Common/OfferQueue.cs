namespace Game.Purchasing.Offers.Common;

/// <summary>Shows queued offers one at a time, in the order they were added; an offer that does not want to be shown is skipped.</summary>
public sealed class OfferQueue
{
    private readonly Queue<IOfferMaker> _queue = new();
    private IOfferMaker? _current;

    /// <summary>The offer being shown, or none.</summary>
    public IOfferMaker? Current => _current;

    public void Add(IOfferMaker offer)
    {
        ArgumentNullException.ThrowIfNull(offer);
        if (_current is not null)
            _queue.Enqueue(offer);
        else
            SetActiveOffer(offer);
    }

    private void SetActiveOffer(IOfferMaker? offer)
    {
        while (offer is not null)
        {
            if (offer.TryMakeOffer())
            {
                _current = offer;
                offer.Closed += OnCurrentClosed;
                // Open may close the offer at once; the handler then moves on to the next one.
                offer.Open();
                return;
            }
            offer = _queue.TryDequeue(out var next) ? next : null;
        }
        _current = null;
    }

    private void OnCurrentClosed()
    {
        if (_current is null)
            return;
        _current.Closed -= OnCurrentClosed;
        _current = null;
        SetActiveOffer(_queue.TryDequeue(out var next) ? next : null);
    }
}
