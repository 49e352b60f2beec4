using Engine.Cameras;
using Engine.Scenes;

namespace Layover.Demo;

/// <summary>Remembers where the player left the view: saved in the preferences when the game quits, restored at start.</summary>
public sealed class ViewMemory : Component
{
    public const string XKey = "Demo.View.X";
    public const string ZKey = "Demo.View.Z";
    public const string SizeKey = "Demo.View.Size";

    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        if (!prefs.HasKey(SizeKey))
            return;
        var (x, z, size) = (prefs.GetFloat(XKey), prefs.GetFloat(ZKey), prefs.GetFloat(SizeKey));
        // A hand-edited or damaged preferences file must not break the view: keep the first view instead.
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(size) || size <= 0f)
            return;
        var camera = GetComponent<Camera>()!;
        camera.Transform.Position = camera.Transform.Position with { X = x, Z = z };
        camera.OrthographicSize = size;
        GetComponent<TouchCameraController>()?.ApplyLimits();
    }

    protected override void OnApplicationQuit()
    {
        var camera = GetComponent<Camera>()!;
        var prefs = Runtime.Prefs;
        prefs.SetFloat(XKey, camera.Transform.Position.X);
        prefs.SetFloat(ZKey, camera.Transform.Position.Z);
        prefs.SetFloat(SizeKey, camera.OrthographicSize);
    }
}
