namespace Game.Core.Data;

/// <summary>The permanent offline-earnings bonuses; the bonuses of a single run are not saved.</summary>
public sealed class OfflineEarningsStateData
{
    public float Multiplier { get; set; }

    public int TimeHours { get; set; }
}
