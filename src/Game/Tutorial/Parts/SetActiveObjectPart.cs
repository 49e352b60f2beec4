using Engine.Scenes;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Shows or hides an object; done at once.</summary>
public sealed class SetActiveObjectPart : PartTutorial
{
    public GameObject? GameObjectToSet { get; set; }

    public bool IsActive { get; set; }

    public override void StartTutorial()
    {
        Require(GameObjectToSet, "object").SetActive(IsActive);
        FinishTutorial();
    }
}
