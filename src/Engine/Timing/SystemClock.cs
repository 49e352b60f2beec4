namespace Engine.Timing;

/// <summary>The machine's own clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
}
