using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Improved;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Points the hand at the entry of a room's first service place or item in the room window's list, with the list
/// held still and the buy button hidden; done when the player picks the entry. Passed over once the item is bought.
/// </summary>
public sealed class SelectRoomContentPart : PartTutorial
{
    private ImprovedState? _target;
    private Toggle? _toggle;

    public int RoomId { get; set; }

    /// <summary>The list's scroll view, held still while the hand points into it; none when the list does not scroll.</summary>
    public ScrollRect? ScrollRoomContent { get; set; }

    /// <summary>The object the entries are under; the scroll view's when not set.</summary>
    public GameObject? RoomContent { get; set; }

    public Hand? Hand { get; set; }

    public Button? UpgradeButton { get; set; }

    public ContentType ContentType { get; set; }

    /// <exception cref="InvalidOperationException">The list shows no entry of the target.</exception>
    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        _target = RoomTarget.Content(RoomTarget.Room(gameInfo.World, RoomId), ContentType);
        var list = Require(RoomContentLists.ListOf(RoomContent, ScrollRoomContent), "room list");
        _toggle = RoomContentLists.Entry(list, _target)?.Toggle
            ?? throw new InvalidOperationException($"The room list '{list.Name}' shows no entry of room {RoomId}'s first {ContentType}.");
        _toggle.Interactable = true;
        if (ScrollRoomContent is not null)
            ScrollRoomContent.Vertical = false;
    }

    public override bool IsCompleted() => _target?.IsOpen ?? false;

    public override void StartTutorial()
    {
        var toggle = _toggle ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        Require(UpgradeButton, "upgrade button").GameObject.SetActive(false);
        var hand = Require(Hand, "hand");
        hand.SetParent(toggle.RectTransform);
        // Above the list, so the entries drawn after this one do not cover the hand.
        hand.StayParent();
        hand.PlayAnimation();
        toggle.ValueChanged += OnToggleChanged;
        // The entry may be picked already, as the list picks its first entry when it opens.
        if (toggle.IsOn)
            OnToggleChanged(true);
    }

    private void OnToggleChanged(bool isOn)
    {
        if (!isOn || _toggle is null)
            return;
        _toggle.ValueChanged -= OnToggleChanged;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }
}
