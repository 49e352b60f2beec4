namespace Engine.Routines;

/// <summary>Resumes the routine on the first frame where the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IYieldInstruction
{
    public bool KeepWaiting => condition();
}
