namespace Game.Core.World.Assistants.Data;

public sealed class AdministratorStateData
{
    /// <summary>Administrator level; the owner reads a value below 2 as 1.</summary>
    public int Level { get; set; }

    /// <summary>Experience gathered within the current level.</summary>
    public double Experience { get; set; }
}
