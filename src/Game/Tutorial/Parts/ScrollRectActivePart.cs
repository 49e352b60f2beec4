using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Lets a list scroll up and down, or holds it still; done at once.</summary>
public sealed class ScrollRectActivePart : PartTutorial
{
    public ScrollRect? ScrollRect { get; set; }

    public bool IsActive { get; set; }

    public override void StartTutorial()
    {
        Require(ScrollRect, "scroll view").Vertical = IsActive;
        FinishTutorial();
    }
}
