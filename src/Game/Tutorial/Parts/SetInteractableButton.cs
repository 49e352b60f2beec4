using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Makes one button usable or not; done at once.</summary>
public sealed class SetInteractableButton : PartTutorial
{
    public Button? Button { get; set; }

    public bool Interactable { get; set; }

    public override void StartTutorial()
    {
        Require(Button, "button").Interactable = Interactable;
        FinishTutorial();
    }
}
