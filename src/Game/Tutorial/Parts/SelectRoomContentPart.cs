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
    private IRoomContentEntry? _entry;

    public int RoomId { get; set; }

    public ScrollRect? ScrollRoomContent { get; set; }

    public Hand? Hand { get; set; }

    public Button? UpgradeButton { get; set; }

    public ContentType ContentType { get; set; }

    /// <exception cref="InvalidOperationException">The list shows no entry of the target.</exception>
    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        _target = RoomTarget.Content(RoomTarget.Room(gameInfo.World, RoomId), ContentType);
        var list = Require(ScrollRoomContent, "room list");
        _entry = RoomContentLists.Entry(list, _target)
            ?? throw new InvalidOperationException($"The room list '{list.Name}' shows no entry of room {RoomId}'s first {ContentType}.");
        _entry.Toggle.Interactable = true;
        list.Vertical = false;
    }

    public override bool IsCompleted() => _target?.IsOpen ?? false;

    public override void StartTutorial()
    {
        var entry = _entry ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        Require(UpgradeButton, "upgrade button").GameObject.SetActive(false);
        var hand = Require(Hand, "hand");
        hand.SetParent(entry.Toggle.RectTransform);
        hand.PlayAnimation();
        entry.Toggle.ValueChanged += OnToggleChanged;
        // The entry may be picked already, as the list picks its first entry when it opens.
        if (entry.Toggle.IsOn)
            OnToggleChanged(true);
    }

    private void OnToggleChanged(bool isOn)
    {
        if (!isOn || _entry is null)
            return;
        _entry.Toggle.ValueChanged -= OnToggleChanged;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }
}
