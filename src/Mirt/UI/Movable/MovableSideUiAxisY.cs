using System.Numerics;
using Engine.Tweening;

namespace Mirt.UI.Movable;

/// <summary>
/// Slides a panel up or down: it rests where the layout put it and <see cref="Show"/> moves it by the offset (its
/// own height unless set) in the direction of <see cref="MoveType"/>, after a short delay.
/// </summary>
public sealed class MovableSideUiAxisY : MovableSideUI
{
    private const float _showDelay = 0.05f;

    public enum MoveType
    {
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public MoveType Direction { get; set; } = MoveType.Up;

    public override void Show(Action? callback) => MoveTo(PositionMoving.Second, callback);

    public override void Hide(Action? callback) => MoveTo(PositionMoving.First, callback);

    // Layout y grows downwards, so moving up on screen is a negative offset.
    protected override void Awake()
    {
        var offset = Offset != 0 ? Offset : (int)Panel.Size.Y;
        offset = Math.Abs(offset);
        if (Direction == MoveType.Up)
            offset = -offset;
        Offset = offset;
        var rest = Panel.AnchoredPosition.Y;
        PositionMoving = (rest, rest + offset);
    }

    private void MoveTo(float y, Action? callback)
    {
        var panel = Panel;
        panel.KillTweens();
        Runtime.Tweens.To(() => panel.AnchoredPosition.Y, value => panel.AnchoredPosition = new Vector2(panel.AnchoredPosition.X, value), y, MoveTime)
            .SetDelay(_showDelay)
            .SetTarget(panel)
            .OnComplete(callback);
    }
}
