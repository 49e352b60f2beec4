using Engine.Tweening;
using Engine.Ui;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>Scrolls a list's content to a height, so what the next step is about is in view; done when it is there.</summary>
public sealed class ScrollContentPart : PartTutorial
{
    public RectTransform? Content { get; set; }

    /// <summary>The content's vertical anchored position to reach.</summary>
    public float TargetPosition { get; set; }

    public float TimeAction { get; set; } = 0.5f;

    public override void StartTutorial() =>
        Require(Content, "content").TweenAnchoredY(TargetPosition, TimeAction).OnComplete(FinishTutorial);
}
