using System.Numerics;
using Engine.Ui;
using Game.Core;
using Game.Improved;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Shows the buy button of a room's first service place or item, with the money for it, and the hand sliding on
/// the button; done when the item is bought, which lets the list scroll again. Passed over once it is bought.
/// </summary>
public sealed class BuyRoomContentPart : PartTutorial
{
    private static readonly Vector2 Slide = new(100f, 0f);
    private const float _slideSeconds = 0.6f;

    private ImprovedState? _target;

    public int RoomId { get; set; }

    /// <summary>The list's scroll view, free to scroll again once the item is bought; none when the list does not scroll.</summary>
    public ScrollRect? ScrollRoomContent { get; set; }

    public Hand? Hand { get; set; }

    public Button? UpgradeButton { get; set; }

    public ContentType ContentType { get; set; }

    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        _target = RoomTarget.Content(RoomTarget.Room(gameInfo.World, RoomId), ContentType);
    }

    public override bool IsCompleted() => _target?.IsOpen ?? false;

    public override void StartTutorial()
    {
        var target = _target ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        RoomTarget.EnsureMoneyFor(Game.World, target.Upgrade.UpgradePrice.Value);
        var button = Require(UpgradeButton, "upgrade button");
        button.GameObject.SetActive(true);
        PointAt(Require(Hand, "hand"), button.RectTransform);
        target.OpenChanged += OnOpenChanged;
    }

    /// <summary>
    /// The hand on a buy button, sliding right to its resting point and back: it comes from the left so that it
    /// stays on a button at the right edge of a window.
    /// </summary>
    public static void PointAt(Hand hand, RectTransform button)
    {
        ArgumentNullException.ThrowIfNull(hand);
        hand.SetParent(button);
        hand.GetComponent<RectTransform>()!.AnchoredPosition = -Slide;
        hand.PlayMove(Slide, _slideSeconds);
    }

    private void OnOpenChanged(bool isOpen)
    {
        if (!isOpen || _target is null)
            return;
        _target.OpenChanged -= OnOpenChanged;
        Require(Hand, "hand").ReturnToParent();
        if (ScrollRoomContent is not null)
            ScrollRoomContent.Vertical = true;
        FinishTutorial();
    }
}
