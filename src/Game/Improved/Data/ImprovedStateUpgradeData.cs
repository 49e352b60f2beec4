using Mirt.Time.Timer.Data;

namespace Game.Improved.Data;

public sealed class ImprovedStateUpgradeData
{
    /// <summary>Current level; 0 means not bought.</summary>
    public int Level { get; set; }

    public TimerData UpgradeTimer { get; set; } = new();
}
