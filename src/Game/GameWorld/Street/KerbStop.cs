namespace Game.GameWorld.Street;

/// <summary>
/// Where vehicles stand at the kerb on one side of the terminal: the one letting passengers out now, and the one
/// waiting behind it to pull in when it leaves.
/// </summary>
public sealed class KerbStop
{
    public KerbStop(float x, float? queueX)
    {
        X = x;
        QueueX = queueX;
    }

    /// <summary>Where the vehicle stands.</summary>
    public float X { get; }

    /// <summary>Where the next one waits; none when it can come straight from the end of the road.</summary>
    public float? QueueX { get; }

    public StreetVehicle? Current { get; set; }

    public StreetVehicle? Next { get; set; }
}
