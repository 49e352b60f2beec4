namespace Engine.Routines;

/// <summary>Resumes the routine on the first frame where the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => !condition();
}
