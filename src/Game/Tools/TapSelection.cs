using System.Numerics;
using Engine.Cameras;
using Engine.Physics;
using Mirt.Common;

namespace Game.Tools;

/// <summary>
/// Selects what the player tapped in the scene: a ray from the camera through the screen point, and the nearest
/// object it hits that carries an <see cref="ISelectable"/>. Objects in front without one do not hide it.
/// </summary>
public sealed class TapSelection
{
    private readonly List<RaycastHit> _hits = new();

    /// <summary>Selects the nearest selectable under <paramref name="screenPoint"/>; false when there is none.</summary>
    public bool TrySelect(Camera camera, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        Physics.RaycastAll(camera.ScreenPointToRay(screenPoint), _hits);
        ISelectable? target = null;
        foreach (var hit in _hits)
        {
            target = hit.GameObject.GetComponent<ISelectable>();
            if (target is not null)
                break;
        }
        // The hits hold on to colliders, and selecting may tap again: let them go first.
        _hits.Clear();
        target?.Select();
        return target is not null;
    }
}
