using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Selectable;

/// <summary>
/// Shows which object a tap would select: the nearest tap target under the pointer, by the same rule the tap
/// follows, gets its outline. Nothing is outlined while the pointer is over the interface. The field is cast into
/// at once when the pointer's ray changes (the pointer or the camera moved), on a press or a release and when the
/// pointer comes back from the interface; otherwise a few times a second, enough to follow what moves under a
/// still pointer.
/// </summary>
public sealed class HoverOnField : Component
{
    /// <summary>How often, in seconds of real time, a still pointer looks again at what moves under it.</summary>
    public const double RefreshSeconds = 0.1;

    private readonly List<RaycastHit> _hits = new();
    private HoverHighlight? _current;
    private bool _cast;
    private Ray _castRay;
    private double _castTime;

    public EngineCamera? Camera { get; set; }

    public IPointerOverInterface? EventSystem { get; set; }

    /// <summary>The outline shown now, if any.</summary>
    public HoverHighlight? Current => _current;

    protected override void Update()
    {
        var camera = Camera ?? EngineCamera.Main;
        if (camera is null || EventSystem is { IsPointerOverInterface: true })
        {
            _cast = false;
            Show(null);
            return;
        }
        var ray = camera.ScreenPointToRay(Runtime.Input.PointerPosition);
        var now = Runtime.Time.RealTimeSinceStartup;
        if (!MustCast(ray, now))
            return;
        _cast = true;
        _castRay = ray;
        _castTime = now;
        Show(FindTarget(ray));
    }

    protected override void OnDisable()
    {
        _cast = false;
        Show(null);
    }

    private bool MustCast(Ray ray, double now) =>
        !_cast || ray.Origin != _castRay.Origin || ray.Direction != _castRay.Direction ||
        Runtime.Input.Touch.Phase is Engine.Input.TouchPhase.Began or Engine.Input.TouchPhase.Ended ||
        now - _castTime >= RefreshSeconds;

    private void Show(HoverHighlight? hovered)
    {
        if (ReferenceEquals(hovered, _current))
            return;
        _current?.SetHovered(false);
        _current = hovered;
        _current?.SetHovered(true);
    }

    // The nearest hit that carries a selectable is what a tap would select; it is outlined if it has an outline.
    private HoverHighlight? FindTarget(Ray ray)
    {
        Physics.RaycastAll(ray, _hits);
        HoverHighlight? found = null;
        foreach (var hit in _hits)
        {
            if (hit.GameObject.GetComponent<ISelectable>() is null)
                continue;
            found = hit.GameObject.GetComponent<HoverHighlight>();
            break;
        }
        _hits.Clear();
        return found;
    }
}
