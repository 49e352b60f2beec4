namespace Engine.Scenes;

/// <summary>A set of root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The index in the build list, or -1 for scenes made by the runtime itself.</summary>
    public int BuildIndex { get; }

    /// <summary>A loaded scene runs its components; a scene still being built holds them asleep.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);

    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);

    /// <summary>Destroys every object of the scene at once.</summary>
    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray())
            root.DestroyNow();
    }

    public override string ToString() => Name;
}
