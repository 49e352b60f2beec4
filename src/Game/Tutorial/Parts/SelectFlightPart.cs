using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Points the hand at the first flight cell of a row of the runways window's schedule (the parent's rows in order,
/// from 0); done when the player taps it.
/// </summary>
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
        var rows = parent.Children.Where(row => row.ActiveSelf).ToList();
        _target = (ScheduleId >= 0 && ScheduleId < rows.Count ? rows[ScheduleId] : null)?
            .GetComponentsInChildren<IFlightEntry>().Select(entry => entry.SelectButton).FirstOrDefault(button => button is not null)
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
