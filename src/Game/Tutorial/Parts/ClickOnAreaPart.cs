using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Shows a panel with a tappable area over something of the airport and the hand bobbing over it; done when the
/// player taps the area.
/// </summary>
public sealed class ClickOnAreaPart : PartTutorial
{
    private static readonly Vector2 Bob = new(0f, 50f);
    private const float _bobSeconds = 0.4f;

    private bool _isListening;

    public GameObject? Panel { get; set; }

    public Button? Button { get; set; }

    public Hand? Hand { get; set; }

    public override void Init(Core.GameInfo gameInfo)
    {
        base.Init(gameInfo);
        if (_isListening)
            return;
        Require(Button, "button").Clicked += OnClicked;
        _isListening = true;
    }

    public override void StartTutorial()
    {
        Require(Panel, "panel").SetActive(true);
        var hand = Require(Hand, "hand");
        hand.SetParent(Require(Button, "button").RectTransform);
        hand.PlayMove(Bob, _bobSeconds);
    }

    protected override void OnDestroy()
    {
        if (_isListening && Button is not null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked()
    {
        Require(Button, "button").Clicked -= OnClicked;
        _isListening = false;
        Require(Hand, "hand").ReturnToParent();
        Require(Panel, "panel").SetActive(false);
        FinishTutorial();
    }
}
