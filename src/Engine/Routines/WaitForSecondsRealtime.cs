namespace Engine.Routines;

/// <summary>Resumes the routine once this many seconds of wall-clock time have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
