using Game.Tutorial.Common;

namespace Game.Tests.Tutorial;

/// <summary>A step the test finishes by hand, or one whose goal is reached already.</summary>
internal sealed class TestPart : PartTutorial
{
    public bool IsDone { get; set; }

    public int Starts { get; private set; }

    public override void StartTutorial() => Starts++;

    public override bool IsCompleted() => IsDone;

    public void Complete() => FinishTutorial();
}
