/*
 * Hands a step's texts to the big dialog and finishes the step once the dialog raises Ended.
 */
using Game.Tutorial.Common;
using Game.Tutorial.Dialog;

namespace Game.Tutorial.Parts;

/// <summary>Shows texts in the big dialog; done when the dialog has ended.</summary>
public sealed class BigDialogPart : PartTutorial
{
    public BigDialog? BigDialog { get; set; }

    public BigDialogData? DialogData { get; set; }

    public override void StartTutorial()
    {
        var dialog = Require(BigDialog, "big dialog");
        var data = Require(DialogData, "dialog data");
        // Subscribed before Show, so an end raised during that call is still heard.
        dialog.Ended += OnEnded;
        dialog.Show(data.DialogType, data.Dialogs);
    }

    private void OnEnded()
    {
        // Unsubscribed first, or the end of a later Show on the same dialog would finish this step
        // again.
        Require(BigDialog, "big dialog").Ended -= OnEnded;
        FinishTutorial();
    }
}
