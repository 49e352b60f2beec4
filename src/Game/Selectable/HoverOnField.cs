using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Common;
using EngineCamera = Engine.Cameras.Camera;

namespace Game.Selectable;

/// <summary>
/// Shows which object a tap would select: the nearest tap target under the pointer, by the same rule the tap
/// follows, gets its outline. Nothing is outlined while the pointer is over the interface.
/// </summary>
public sealed class HoverOnField : Component
{
    private readonly List<RaycastHit> _hits = new();
    private HoverHighlight? _current;

    public EngineCamera? Camera { get; set; }

    public IPointerOverInterface? EventSystem { get; set; }

    /// <summary>The outline shown now, if any.</summary>
    public HoverHighlight? Current => _current;

    protected override void Update()
    {
        var camera = Camera ?? EngineCamera.Main;
        HoverHighlight? hovered = null;
        if (camera is not null && EventSystem is not { IsPointerOverInterface: true })
            hovered = FindTarget(camera);
        if (ReferenceEquals(hovered, _current))
            return;
        _current?.SetHovered(false);
        _current = hovered;
        _current?.SetHovered(true);
    }

    protected override void OnDisable()
    {
        _current?.SetHovered(false);
        _current = null;
    }

    // The nearest hit that carries a selectable is what a tap would select; it is outlined if it has an outline.
    private HoverHighlight? FindTarget(EngineCamera camera)
    {
        Physics.RaycastAll(camera.ScreenPointToRay(Runtime.Input.PointerPosition), _hits);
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
