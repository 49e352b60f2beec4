namespace Engine.Scenes;

/// <summary>What a scene builder sees while it builds: the scene, the runtime and its own progress report.</summary>
public sealed class SceneBuildContext
{
    private float _progress;

    internal SceneBuildContext(Runtime runtime, Scene scene)
    {
        Runtime = runtime;
        Scene = scene;
    }

    public Runtime Runtime { get; }

    public Scene Scene { get; }

    /// <summary>How far the build has come, from 0 to 1, as the builder reports it.</summary>
    public float Progress
    {
        get => _progress;
        set => _progress = Math.Clamp(value, 0f, 1f);
    }
}
