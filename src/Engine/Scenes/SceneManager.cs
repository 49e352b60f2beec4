using System.Collections;
using Engine.Diagnostics;

namespace Engine.Scenes;

/// <summary>
/// The build list of scenes, the active scene, and the scene of objects that survive a scene switch.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<ISceneBuilder> _buildList;
    private PendingLoad? _pending;

    internal SceneManager(Runtime runtime, IEnumerable<ISceneBuilder> buildList)
    {
        _runtime = runtime;
        _buildList = buildList.ToList();
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        SurvivingScene = new Scene("Surviving", -1) { IsLoaded = true };
    }

    public IReadOnlyList<ISceneBuilder> BuildList => _buildList;

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects marked to live across scene switches.</summary>
    public Scene SurvivingScene { get; }

    /// <summary>The scene new objects go into: the one being built while its builder runs, else the active one.</summary>
    internal Scene CreationScene { get; private set; } = null!;

    internal void Initialise() => CreationScene = ActiveScene;

    public bool IsLoading => _pending is not null;

    /// <summary>Keeps a root object alive when the active scene is replaced.</summary>
    public void DontDestroyOnLoad(GameObject gameObject)
    {
        var root = gameObject;
        while (root.Parent is not null)
            root = root.Parent;
        root.MoveToScene(SurvivingScene);
    }

    /// <summary>Builds and activates a scene within this call.</summary>
    public Scene LoadScene(int buildIndex)
    {
        var operation = LoadSceneAsync(buildIndex);
        operation.AllowSceneActivation = true;
        while (!operation.IsDone)
            Advance();
        return operation.Scene;
    }

    /// <summary>Starts building a scene over the coming frames.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if ((uint)buildIndex >= (uint)_buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex,
                $"There is no scene {buildIndex} in the build list of {_buildList.Count} scenes.");
        if (_pending is not null)
            throw new InvalidOperationException($"Scene '{_pending.Operation.Scene.Name}' is still loading.");
        var builder = _buildList[buildIndex];
        var scene = new Scene(builder.Name, buildIndex);
        var context = new SceneBuildContext(_runtime, scene);
        _pending = new PendingLoad(new SceneLoadOperation(scene), context, builder.Build(context));
        return _pending.Operation;
    }

    /// <summary>One frame of background loading: one step of the builder, or the activation once allowed.</summary>
    internal void Advance()
    {
        if (_pending is not { } pending)
            return;
        if (!pending.Built)
        {
            CreationScene = pending.Operation.Scene;
            try
            {
                pending.Built = !pending.Steps.MoveNext();
            }
            finally
            {
                CreationScene = ActiveScene;
            }
            pending.Operation.Progress = pending.Built
                ? SceneLoadOperation.BuiltProgress
                : pending.Context.Progress * SceneLoadOperation.BuiltProgress;
            return;
        }
        if (!pending.Operation.AllowSceneActivation)
            return;
        _pending = null;
        Activate(pending.Operation.Scene);
        pending.Operation.Complete();
    }

    private void Activate(Scene scene)
    {
        var old = ActiveScene;
        old.DestroyAll();
        old.IsLoaded = false;
        ActiveScene = scene;
        CreationScene = scene;
        scene.IsLoaded = true;
        for (var i = 0; i < scene.RootObjects.Count; i++)
            scene.RootObjects[i].RefreshHierarchy();
        Log.Info($"Scene '{scene.Name}' is active.");
    }

    /// <summary>Finds components of a type in every loaded scene.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindObjectsOfType(results, includeInactive);
        return results;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        Collect(SurvivingScene, results, includeInactive);
        Collect(ActiveScene, results, includeInactive);
    }

    private static void Collect<T>(Scene scene, List<T> results, bool includeInactive) where T : class
    {
        for (var i = 0; i < scene.RootObjects.Count; i++)
            scene.RootObjects[i].GetComponentsInChildren(results, includeInactive);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        FindIn<T>(SurvivingScene, includeInactive) ?? FindIn<T>(ActiveScene, includeInactive);

    private static T? FindIn<T>(Scene scene, bool includeInactive) where T : class
    {
        for (var i = 0; i < scene.RootObjects.Count; i++)
        {
            if (scene.RootObjects[i].GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the objects of every scene at once, as the application quits.</summary>
    internal void UnloadAll()
    {
        ActiveScene.DestroyAll();
        SurvivingScene.DestroyAll();
    }

    private sealed class PendingLoad(SceneLoadOperation operation, SceneBuildContext context, IEnumerator steps)
    {
        public SceneLoadOperation Operation { get; } = operation;
        public SceneBuildContext Context { get; } = context;
        public IEnumerator Steps { get; } = steps;
        public bool Built { get; set; }
    }
}
