namespace Mirt.Time.Timer.Data;

/// <summary>Saved form of a wall-clock countdown.</summary>
public sealed class TimerData
{
    public bool IsActive { get; set; }

    /// <summary>File time at which the countdown ends; for an idle timer, the moment it was saved.</summary>
    public long EndDate { get; set; }
}
