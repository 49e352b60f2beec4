using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Once a room window's list has filled itself, holds every tap off for a quarter of a second of real time, so the
/// list settles before the next step points into it.
/// </summary>
public sealed class WaitLoadRoomContentPart : PartTutorial
{
    public IRoomContentList? RoomContentDisplay { get; set; }

    public GameObject? BlockPanel { get; set; }

    public float PauseTime { get; set; } = 0.25f;

    public override void StartTutorial()
    {
        var list = Require(RoomContentDisplay, "room list");
        if (list.IsLoaded)
            Pause();
        else
            list.Loaded += OnLoaded;
    }

    private void OnLoaded()
    {
        Require(RoomContentDisplay, "room list").Loaded -= OnLoaded;
        Pause();
    }

    private void Pause()
    {
        Require(BlockPanel, "block panel").SetActive(true);
        StartRoutine(EndPause());
    }

    private IEnumerator EndPause()
    {
        yield return new WaitForSecondsRealtime(PauseTime);
        Require(BlockPanel, "block panel").SetActive(false);
        FinishTutorial();
    }
}
