namespace Game.Core.Saving.First;

/// <summary>An upgradable item before timed upgrades existed: only its level.</summary>
public sealed class ImprovedStateData_First
{
    public int Id { get; set; }

    public int Level { get; set; }
}
