using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Points the pulsing hand at a button; done when the player taps it.</summary>
public sealed class ClickButtonPart : PartTutorial
{
    public Button? Button { get; set; }

    public Hand? Hand { get; set; }

    /// <summary>The hand waits on the tutorial's layer, where the button is, rather than under the button.</summary>
    public bool IsStayInParent { get; set; }

    public override void StartTutorial()
    {
        var button = Require(Button, "button");
        var hand = Require(Hand, "hand");
        hand.SetParent(button.RectTransform);
        if (IsStayInParent)
            hand.StayParent();
        hand.PlayAnimation();
        button.Clicked += OnClicked;
    }

    private void OnClicked()
    {
        Require(Button, "button").Clicked -= OnClicked;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }
}
