using Engine.Scenes;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Shows or hides a panel that keeps taps from what lies beneath; done at once.</summary>
public sealed class BlockPanelPart : PartTutorial
{
    public GameObject? Panel { get; set; }

    public bool IsActive { get; set; }

    public override void StartTutorial()
    {
        Require(Panel, "panel").SetActive(IsActive);
        FinishTutorial();
    }
}
