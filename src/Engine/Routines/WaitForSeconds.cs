namespace Engine.Routines;

/// <summary>Resumes the routine once this many seconds of game time have passed (never in the same frame).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
