using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Locks a window on screen (its close buttons and Escape do nothing), or unlocks it; done at once.</summary>
public sealed class LockedWindowPart : PartTutorial
{
    public Window? Window { get; set; }

    public bool IsLocked { get; set; }

    public override void StartTutorial()
    {
        Require(Window, "window").IsLocked = IsLocked;
        FinishTutorial();
    }
}
