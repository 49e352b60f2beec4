namespace Game.Core;

/// <summary>What the offline earnings offer needs of the window that shows the reward.</summary>
public interface IOfflineEarningsWindow
{
    /// <summary>Raised once the window has closed.</summary>
    event Action? Closed;

    /// <summary>Neither open, nor opening, nor closing.</summary>
    bool IsClosed { get; }

    /// <summary>Shows the reward; the window collects it with the player's choice as it closes.</summary>
    void Open(OfflineEarningsReward reward);
}
