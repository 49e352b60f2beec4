namespace Game.Purchasing.Offers.Common;

/// <summary>An offer the game shows on its own, such as the offline earnings at the start of a session.</summary>
public interface IOfferMaker
{
    /// <summary>Raised when the shown offer is finished with.</summary>
    event Action? Closed;

    /// <summary>True when the offer wants to be shown now and has prepared itself.</summary>
    bool TryMakeOffer();

    void Open();
}
