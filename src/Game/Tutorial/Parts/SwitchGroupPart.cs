using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Sets interface switches to given states; done at once.</summary>
public sealed class SwitchGroupPart : PartTutorial
{
    public IList<SwitchActiveData> Switches { get; } = new List<SwitchActiveData>();

    public override void StartTutorial()
    {
        foreach (var data in Switches)
            data.Switch.SetState(data.IsOn);
        FinishTutorial();
    }
}
