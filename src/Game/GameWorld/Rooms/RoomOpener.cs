using Engine.Scenes;

namespace Game.GameWorld.Rooms;

/// <summary>
/// Shows a room's furniture once the room is open and its construction site until then. It follows the room's
/// state from the moment the room is bound to it, so it may wake before the room is initialised.
/// </summary>
public sealed class RoomOpener : RoomOpenWatcher
{
    /// <summary>The objects shown while the room is open: floor decoration and furniture, not the room's holders.</summary>
    public GameObject? RoomContent { get; set; }

    /// <summary>The objects shown while the room is not open yet.</summary>
    public GameObject? Construction { get; set; }

    public bool IsOn { get; private set; }

    /// <summary>Raised when the room's look switches.</summary>
    public event Action<bool>? Changed;

    public void SetState(bool isOn)
    {
        RoomContent?.SetActive(isOn);
        Construction?.SetActive(!isOn);
        if (IsOn == isOn)
            return;
        IsOn = isOn;
        Changed?.Invoke(isOn);
    }

    // Until the room knows its state it looks like a building site.
    protected override void OnWaking() => SetState(false);

    protected override void OnBound(bool isOpen) => SetState(isOpen);

    protected override void OnOpened() => SetState(true);
}
