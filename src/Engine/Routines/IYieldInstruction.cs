namespace Engine.Routines;

/// <summary>Something a routine can wait on: it resumes on the first frame where <see cref="KeepWaiting"/> is false.</summary>
public interface IYieldInstruction
{
    bool KeepWaiting { get; }
}
