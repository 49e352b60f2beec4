namespace Engine.Scenes;

/// <summary>
/// A node of the scene graph: a name, a transform, components and children. New objects go into the scene
/// being built (during a scene load) or the active scene, under the current <see cref="Engine.Runtime"/>.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private readonly List<GameObject> _children = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private bool _queuedForDestroy;
    private GameObject? _parent;

    public GameObject(string name = "GameObject", GameObject? parent = null)
        : this(Runtime.Current, name, parent)
    {
    }

    public GameObject(Runtime runtime, string name, GameObject? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        if (parent is null)
        {
            Scene = runtime.Scenes.CreationScene;
            Scene.AddRoot(this);
            _activeInHierarchy = true;
        }
        else
        {
            Parent = parent;
            Scene = parent.Scene;
            parent._children.Add(this);
            _activeInHierarchy = parent._activeInHierarchy;
        }
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public Transform Transform { get; }

    public GameObject? Parent
    {
        get => _parent;
        private set
        {
            _parent = value;
            // The transform keeps its parent's transform itself: a position read walks transforms only.
            Transform.Parent = value?.Transform;
        }
    }

    public Scene Scene { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and under active parents.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether its components run: active in the hierarchy of a loaded scene and not destroyed.</summary>
    internal bool IsLive => _activeInHierarchy && Scene.IsLoaded && !IsDestroyed;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        if (component.GameObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        component.GameObject = this;
        _components.Add(component);
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
                return match;
        }
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
                results.Add(match);
        }
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Collects components of a type in this object and all its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
            if (child.FindChild(name) is { } deeper)
                return deeper;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Moves the object under another parent (or to the scene root), keeping its world position.</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        for (var node = parent; node is not null; node = node.Parent)
        {
            if (node == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        }
        var worldPosition = Transform.Position;
        var worldYaw = Transform.Yaw;
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent._children.Remove(this);
        Parent = parent;
        if (parent is null)
            Scene.AddRoot(this);
        else
        {
            parent._children.Add(this);
            MoveToScene(parent.Scene);
        }
        if (keepWorldPosition)
        {
            Transform.Position = worldPosition;
            Transform.Yaw = worldYaw;
        }
        RefreshHierarchy();
        NotifyComponents(static c => c.OnParentChanged());
    }

    /// <summary>The object's place among its parent's children (or its scene's roots); later siblings draw on top.</summary>
    public int GetSiblingIndex() => Parent is null ? -1 : Parent._children.IndexOf(this);

    /// <summary>Moves the object to a place among its siblings (clamped to the list); the interface draws later siblings on top.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null || IsDestroyed)
            return;
        var siblings = Parent._children;
        var current = siblings.IndexOf(this);
        index = Math.Clamp(index, 0, siblings.Count - 1);
        if (current == index)
            return;
        siblings.RemoveAt(current);
        siblings.Insert(index, this);
        NotifyComponents(static c => c.OnSiblingIndexChanged());
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private void NotifyComponents(Action<Component> hook)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            var component = _components[i];
            if (component.Awoken && !component.Destroyed)
                Runtime.Invoke(component, hook);
        }
    }

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || _queuedForDestroy)
            return;
        _queuedForDestroy = true;
        Runtime.QueueDestroy(this);
    }

    internal void MoveToScene(Scene scene)
    {
        if (Parent is null && Scene != scene)
        {
            Scene.RemoveRoot(this);
            scene.AddRoot(this);
        }
        SetSceneRecursive(scene);
        // Moving from a scene still loading into a live one (or back) changes whether its components run.
        RefreshHierarchy();
    }

    private void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.SetSceneRecursive(scene);
    }

    /// <summary>Brings every component of this subtree in line with its activity (awake, enabled, disabled).</summary>
    internal void RefreshHierarchy()
    {
        _activeInHierarchy = _activeSelf && (Parent?._activeInHierarchy ?? true);
        // Index loops: a hook may add components or children while we walk.
        for (var i = 0; i < _components.Count; i++)
            RefreshComponent(_components[i]);
        for (var i = 0; i < _children.Count; i++)
            _children[i].RefreshHierarchy();
    }

    internal void RefreshComponent(Component component)
    {
        if (component.Destroyed)
            return;
        var live = IsLive;
        var runtime = Runtime;
        if (live && !component.Awoken)
        {
            component.Awoken = true;
            runtime.Invoke(component, static c => c.Awake());
            live = IsLive && !component.Destroyed;
        }
        var shouldBeEnabled = live && component.Enabled;
        if (shouldBeEnabled && !component.EnabledNotified)
        {
            component.EnabledNotified = true;
            runtime.Register(component);
            runtime.Invoke(component, static c => c.Subscribe());
            runtime.Invoke(component, static c => c.OnEnable());
        }
        else if (!shouldBeEnabled && component.EnabledNotified)
        {
            component.EnabledNotified = false;
            runtime.Unregister(component);
            runtime.Invoke(component, static c => c.Unsubscribe());
            runtime.Invoke(component, static c => c.OnDisable());
        }
        if (!live)
            component.StopAllRoutines();
    }

    /// <summary>Disables, then destroys, this object's components and its children now.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        for (var i = 0; i < _components.Count; i++)
            RefreshComponent(_components[i]);
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].DestroyNow();
        foreach (var component in _components)
        {
            if (component.Destroyed)
                continue;
            component.Destroyed = true;
            component.ForgetSubscriptions();
            if (component.Awoken)
                Runtime.Invoke(component, static c => c.OnDestroy());
        }
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent._children.Remove(this);
    }

    internal void DestroyComponentNow(Component component)
    {
        if (component.Destroyed || IsDestroyed)
            return;
        component.Enabled = false;
        component.StopAllRoutines();
        component.Destroyed = true;
        component.ForgetSubscriptions();
        if (component.Awoken)
            Runtime.Invoke(component, static c => c.OnDestroy());
        _components.Remove(component);
    }

    public override string ToString() => Name;
}
