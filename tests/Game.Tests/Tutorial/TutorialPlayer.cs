using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tests.Scenes;
using Game.Tutorial;
using Game.Tutorial.Dialog;

namespace Game.Tests.Tutorial;

/// <summary>
/// A new player who does what the tutorial shows and nothing else: taps the dialog on when it is up, and otherwise
/// taps where the hand points, the middle of what the hand lies on, or its fingertip when it waits over a list. It
/// waits while something moves.
/// </summary>
internal sealed class TutorialPlayer
{
    private static readonly Vector2 DialogTap = new(640f, 300f);

    private readonly AirportScene _scene;

    public TutorialPlayer(AirportScene scene)
    {
        _scene = scene;
    }

    public static bool IsCompleted => GameInfo.Instance!.TutorialInfo.IsTutorialCompleted;

    private Hand? Hand => _scene.Runtime.Scenes.FindObjectOfType<Hand>(includeInactive: true);

    private BigDialog? Dialog => _scene.Runtime.Scenes.FindObjectOfType<BigDialog>(includeInactive: true);

    /// <summary>Where the player would tap now, or none while the tutorial shows nothing to tap.</summary>
    public Vector2? NextTap()
    {
        if (IsCompleted)
            return null;
        // The dialog is tapped once it has come in, and not while it slides away.
        if (Dialog is { } dialog && dialog.GameObject.ActiveInHierarchy)
            return dialog.Animation!.CanvasGroup!.Alpha >= 1f ? DialogTap : null;
        if (Hand is not { } hand || !hand.GameObject.ActiveInHierarchy)
            return null;
        var parent = hand.GameObject.Parent!.GetComponent<RectTransform>()!;
        if (parent != hand.HomeParent)
            return parent.ScreenRect.Centre;
        var rect = hand.GetComponent<RectTransform>()!.ScreenRect;
        return rect.Position + rect.Size * Hand.Fingertip;
    }

    /// <summary>Makes one tap where the tutorial asks for it, or waits a moment while it asks for none.</summary>
    public void Act()
    {
        if (NextTap() is { } point)
            _scene.Host.ClickAt(point);
        _scene.Step(0.3);
    }

    /// <summary>Follows the tutorial until it is done; fails when it has not ended after many taps.</summary>
    public void PlayToTheEnd(int maxActions = 200)
    {
        for (var action = 0; action < maxActions && !IsCompleted; action++)
            Act();
        Assert.True(IsCompleted, $"The tutorial is still running after {maxActions} actions, at '{CurrentPath()}'.");
        _scene.Step(0.5);
    }

    /// <summary>Follows the tutorial until the state says it has reached a point.</summary>
    public void PlayUntil(Func<bool> reached, string what, int maxActions = 200)
    {
        for (var action = 0; action < maxActions && !reached(); action++)
            Act();
        Assert.True(reached(), $"The tutorial never got to {what}; it waits at '{CurrentPath()}'.");
    }

    /// <summary>The innermost step running now, by its name.</summary>
    public string CurrentStep() => CurrentPath().Split('/')[^1];

    /// <summary>The stages and the step running now, by their names from the outermost, joined by '/'.</summary>
    public string CurrentPath()
    {
        var sequence = _scene.Runtime.Scenes.FindObjectOfType<TutorialBeginner>(includeInactive: true) as Game.Tutorial.Sequences.SequenceTutorial;
        var names = new List<string>();
        while (sequence?.Current is { } current)
        {
            names.Add(current.Name);
            sequence = current as Game.Tutorial.Sequences.SequenceTutorial;
        }
        return names.Count == 0 ? "none" : string.Join('/', names);
    }
}
