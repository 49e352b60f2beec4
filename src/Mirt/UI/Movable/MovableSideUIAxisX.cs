using System.Numerics;
using Engine.Tweening;

namespace Mirt.UI.Movable;

/// <summary>
/// Slides a panel in from the side: shown at anchored X 0, hidden its own width away (to the right for
/// <see cref="MoveType.Left"/>, to the left for <see cref="MoveType.Right"/>).
/// </summary>
public sealed class MovableSideUIAxisX : MovableSideUI
{
    public enum MoveType
    {
        Left = 0,
        Right = 1,
    }

    public MoveType Direction { get; set; } = MoveType.Left;

    /// <summary>Whether the mover's own object stays active while the panel is hidden.</summary>
    public bool IsAlwaysActive { get; set; } = true;

    private float ShownX => PositionMoving.First;

    private float HiddenX => PositionMoving.Second;

    /// <summary>Places the panel at once, without a slide.</summary>
    public void SetActive(bool isActive)
    {
        var panel = Panel;
        panel.AnchoredPosition = new Vector2(isActive ? ShownX : HiddenX, panel.AnchoredPosition.Y);
        GameObject.SetActive(isActive && IsAlwaysActive);
    }

    public override void Show(Action? callback)
    {
        Panel.GameObject.SetActive(true);
        MoveTo(ShownX, callback);
    }

    public override void Hide(Action? callback) => MoveTo(HiddenX, () =>
    {
        if (!IsAlwaysActive)
            Panel.GameObject.SetActive(false);
        callback?.Invoke();
    });

    protected override void Awake()
    {
        var width = Panel.Size.X;
        PositionMoving = (0f, Direction == MoveType.Left ? width : -width);
    }

    private void MoveTo(float x, Action? callback)
    {
        var panel = Panel;
        Runtime.Tweens.To(() => panel.AnchoredPosition.X, value => panel.AnchoredPosition = new Vector2(value, panel.AnchoredPosition.Y), x, MoveTime)
            .SetTarget(panel)
            .OnComplete(callback);
    }
}
