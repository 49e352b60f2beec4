namespace Game.Core.World.Data;

public sealed class WorldTimeStateData
{
    /// <summary>Seconds since midnight of the in-game clock.</summary>
    public double Value { get; set; }
}
