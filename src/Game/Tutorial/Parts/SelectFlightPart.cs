using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Points the hand at the first flight of a schedule row in the runways window; done when the player taps it.</summary>
public sealed class SelectFlightPart : PartTutorial
{
    private Button? _target;

    public GameObject? Parent { get; set; }

    public Hand? Hand { get; set; }

    /// <summary>The schedule row, from 0.</summary>
    public int ScheduleId { get; set; }

    /// <exception cref="InvalidOperationException">The parent holds no flight in that row.</exception>
    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        var parent = Require(Parent, "flight schedule");
        _target = parent.GetComponentsInChildren<IFlightEntry>(includeInactive: true).FirstOrDefault(entry => entry.ScheduleRow == ScheduleId)?.Button
            ?? throw new InvalidOperationException($"'{parent.Name}' has no flight in row {ScheduleId} for the tutorial to point at.");
    }

    public override void StartTutorial()
    {
        var target = _target ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        target.Interactable = true;
        target.Clicked += OnClicked;
        var hand = Require(Hand, "hand");
        hand.SetParent(target.RectTransform);
        hand.PlayAnimation();
    }

    private void OnClicked()
    {
        _target!.Clicked -= OnClicked;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }
}
