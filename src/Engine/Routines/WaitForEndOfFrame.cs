namespace Engine.Routines;

/// <summary>Resumes the routine at the end of the current frame, after every LateUpdate.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
