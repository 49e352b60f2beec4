using Game.Tutorial.Common;
using Mirt.Common;

namespace Game.Tutorial.Parts;

/// <summary>Selects a room as if the player had tapped it; done at once.</summary>
public sealed class SelectRoomPart : PartTutorial
{
    public ISelectable? Selectable { get; set; }

    public override void StartTutorial()
    {
        Require(Selectable, "room to select").Select();
        FinishTutorial();
    }
}
