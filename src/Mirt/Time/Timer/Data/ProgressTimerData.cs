namespace Mirt.Time.Timer.Data;

/// <summary>Saved form of a game-time countdown.</summary>
public sealed class ProgressTimerData
{
    public bool IsActive { get; set; }

    /// <summary>Seconds still to run.</summary>
    public double LeftTime { get; set; }
}
