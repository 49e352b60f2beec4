using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Makes every button under a parent, hidden ones too, usable or not; done at once.</summary>
public sealed class SetActiveButtonsPart : PartTutorial
{
    public GameObject? Parent { get; set; }

    public bool IsActive { get; set; }

    public override void StartTutorial()
    {
        foreach (var button in Require(Parent, "parent").GetComponentsInChildren<Button>(includeInactive: true))
            button.Interactable = IsActive;
        FinishTutorial();
    }
}
