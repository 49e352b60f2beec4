using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits for a window to close; passed over when it is closed.</summary>
public sealed class WaitClosedWindowPart : PartTutorial
{
    public Window? Window { get; set; }

    public override void StartTutorial() => Require(Window, "window").Closed += OnClosed;

    public override bool IsCompleted() => Require(Window, "window").State == StateWindow.Close;

    private void OnClosed(Window window)
    {
        window.Closed -= OnClosed;
        FinishTutorial();
    }
}
