using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 while the scene builds and stops
/// there until <see cref="AllowSceneActivation"/> is set; then the old scene is unloaded, the new one
/// activated, and the progress reaches 1.
/// </summary>
public sealed class SceneLoadOperation : IYieldInstruction
{
    internal const float BuiltProgress = 0.9f;

    internal SceneLoadOperation(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
