namespace Game.Purchasing.Bonuses;

/// <summary>A bonus offered for an advertisement with a cool-down: on offer while ready, used up by watching or declining.</summary>
public interface IOfferedBonus
{
    /// <summary>Raised whenever the offer is used up, watched or declined.</summary>
    event Action? Watched;

    bool IsReady();
}
