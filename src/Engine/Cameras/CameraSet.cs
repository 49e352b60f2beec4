namespace Engine.Cameras;

/// <summary>The enabled cameras of one runtime, in the order they were enabled; the first is the main camera.</summary>
public sealed class CameraSet
{
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<Camera> All => _cameras;

    public Camera? Main => _cameras.Count > 0 ? _cameras[0] : null;

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);
}
