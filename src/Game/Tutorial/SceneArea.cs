using System.Numerics;
using Engine.Cameras;
using Engine.Physics;
using Engine.Scenes;
using Engine.Ui;

namespace Game.Tutorial;

/// <summary>
/// Keeps an interface element over something of the airport on the screen: the box of a tap target as the camera
/// sees it, followed every frame, so a camera flight, a zoom or a new window size never leave it behind.
/// </summary>
public sealed class SceneArea : Component
{
    /// <summary>The smallest the area gets on the screen, in canvas units, so a far room stays easy to hit.</summary>
    public const float MinimumSize = 96f;

    public Camera? Camera { get; set; }

    /// <summary>The tap target whose box the area covers.</summary>
    public BoxCollider? Target { get; set; }

    protected override void LateUpdate() => Place();

    /// <summary>Moves the element over the target now.</summary>
    public void Place()
    {
        if (Camera is not { } camera || Target is not { } target || GetComponent<RectTransform>() is not { } rect
            || GameObject.Parent?.GetComponent<RectTransform>() is not { } parent)
            return;
        var centre = target.Transform.TransformPoint(target.Center);
        var half = Vector3.Abs(target.Size * target.Transform.LossyScale) / 2f;
        var first = camera.WorldToScreen(centre - half);
        var second = camera.WorldToScreen(centre + half);
        var topLeft = parent.ScreenToCanvas(Vector2.Min(first, second)) - parent.Rect.Position;
        var bottomRight = parent.ScreenToCanvas(Vector2.Max(first, second)) - parent.Rect.Position;
        var size = Vector2.Max(bottomRight - topLeft, new Vector2(MinimumSize));
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = (topLeft + bottomRight) / 2f;
        rect.SizeDelta = size;
    }
}
