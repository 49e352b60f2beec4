using Engine.Audio;
using Engine.Scenes;
using Engine.Ui;
using Mirt.AudioSource;

namespace Mirt.UI;

/// <summary>The tap sound: plays when the pointer goes down on a button or a toggle of the interface.</summary>
public sealed class TapOnButton : Component
{
    /// <summary>The sound; the game's tap effect when not set.</summary>
    public AudioClip? Clip { get; set; }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.Touch.Phase != Engine.Input.TouchPhase.Began)
            return;
        var events = Runtime.Ui.EventSystem;
        if (!events.IsPointerOverInterface || !PressesControl(events.CurrentHover))
            return;
        var audio = Audio.Instance;
        if (audio is null)
            return;
        if (Clip is not null)
            audio.PlaySound(Clip);
        else
            audio.PlayTap();
    }

    // The element hit may be a caption or icon inside the control.
    private static bool PressesControl(GameObject? hit)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Button>() is { IsInteractable: true } || current.GetComponent<Toggle>() is { IsInteractable: true })
                return true;
        }
        return false;
    }
}
