using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Closes a window; done at once.</summary>
public sealed class CloseWindowPart : PartTutorial
{
    public Window? Window { get; set; }

    public override void StartTutorial()
    {
        Require(Window, "window").Close();
        FinishTutorial();
    }
}
