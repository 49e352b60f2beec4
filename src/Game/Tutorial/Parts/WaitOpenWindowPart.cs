using Game.Tutorial.Common;
using Mirt.UI.Windows;

namespace Game.Tutorial.Parts;

/// <summary>Waits for the player to open a window; passed over when it is open.</summary>
public sealed class WaitOpenWindowPart : PartTutorial
{
    public Window? Window { get; set; }

    public override void StartTutorial() => Require(Window, "window").Opened += OnOpened;

    public override bool IsCompleted() => Require(Window, "window").State == StateWindow.Open;

    private void OnOpened(Window window)
    {
        window.Opened -= OnOpened;
        FinishTutorial();
    }
}
