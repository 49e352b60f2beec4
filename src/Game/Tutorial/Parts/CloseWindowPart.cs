using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Closes a window; done at once. Passed over when the window is closed or closing already.</summary>
public sealed class CloseWindowPart : PartTutorial
{
    public Window? Window { get; set; }

    public override void StartTutorial()
    {
        Require(Window, "window").Close();
        FinishTutorial();
    }

    public override bool IsCompleted() => Require(Window, "window").State is StateWindow.Close or StateWindow.Closing;
}
