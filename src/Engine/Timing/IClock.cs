namespace Engine.Timing;

/// <summary>The wall clock. Real time in the game is read from here, so tests can move it by hand.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>The same moment in the machine's local time zone.</summary>
    DateTime Now => UtcNow.ToLocalTime();
}
