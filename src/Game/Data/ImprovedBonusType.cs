namespace Game.Data;

/// <summary>What the bonus of an upgradable item means; a room's profit type is the type of its first content item.</summary>
public enum ImprovedBonusType
{
    Null = 0,

    /// <summary>Money per minute, paid as subsidy.</summary>
    EveryMinuteProfit = 1,

    /// <summary>Money per served visitor.</summary>
    ServiceProfit = 2,

    /// <summary>A service time in seconds (service places).</summary>
    Time = 3,

    /// <summary>Visitors per minute arriving from the street.</summary>
    Flow = 4,

    /// <summary>Energy generated for the building.</summary>
    Energy = 5,
}
