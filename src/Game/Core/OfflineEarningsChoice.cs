namespace Game.Core;

/// <summary>How the player takes the offline earnings; the value is what the reward is multiplied by.</summary>
public enum OfflineEarningsChoice
{
    /// <summary>Closing the window: the reward as it is.</summary>
    Collect = 1,

    /// <summary>After watching an advertisement: twice the reward.</summary>
    Advertisement = 2,

    /// <summary>Paid for with gems: three times the reward.</summary>
    Gems = 3,
}
