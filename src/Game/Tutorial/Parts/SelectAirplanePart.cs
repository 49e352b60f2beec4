using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Points the hand at the first aircraft free to fly in the runways window; done when the player taps it.</summary>
public sealed class SelectAirplanePart : PartTutorial
{
    private Button? _target;

    public GameObject? Parent { get; set; }

    public Hand? Hand { get; set; }

    /// <exception cref="InvalidOperationException">The parent holds no free aircraft.</exception>
    public override void Init(GameInfo gameInfo)
    {
        base.Init(gameInfo);
        var parent = Require(Parent, "aircraft list");
        // Entries of types with no free unit are hidden: the first one shown is the one to pick.
        _target = parent.GetComponentsInChildren<IAvailableAircraftEntry>(includeInactive: true).Select(entry => entry.SelectButton)
            .FirstOrDefault(button => button is not null && button.GameObject.ActiveInHierarchy)
            ?? throw new InvalidOperationException($"'{parent.Name}' lists no aircraft for the tutorial to point at.");
    }

    public override void StartTutorial()
    {
        var target = _target ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        target.Clicked += OnClicked;
        var hand = Require(Hand, "hand");
        hand.SetParent(target.RectTransform);
        // Above the list, so the list's mask does not cut the hand off.
        hand.StayParent();
        hand.PlayAnimation();
    }

    private void OnClicked()
    {
        _target!.Clicked -= OnClicked;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }
}
