using Engine.Scenes;
using Engine.Ui;
using Game.Core;
using Game.Tutorial.Common;

namespace Game.Tutorial.Parts;

/// <summary>
/// Points the hand at the first flight cell of a row of the runways window's schedule (the parent's rows in order,
/// from 0); done when the player taps it. The schedule is scrolled to show the cell and held still while the hand
/// points at it.
/// </summary>
public sealed class SelectFlightPart : PartTutorial
{
    private Button? _target;
    private ScrollRect? _scroll;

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
        // Rows far from the view have their cells hidden: they are looked for too.
        _target = (ScheduleId >= 0 && ScheduleId < rows.Count ? rows[ScheduleId] : null)?
            .GetComponentsInChildren<IFlightEntry>(includeInactive: true).Select(entry => entry.SelectButton).FirstOrDefault(button => button is not null)
            ?? throw new InvalidOperationException($"'{parent.Name}' has no flight in row {ScheduleId} for the tutorial to point at.");
        _scroll = parent.GetComponentInParent<ScrollRect>();
    }

    public override void StartTutorial()
    {
        var target = _target ?? throw new InvalidOperationException($"The tutorial step '{Name}' is used before it was initialised.");
        if (_scroll is { } scroll)
        {
            ScrollToShow(scroll, Require(Parent, "flight schedule"), target.GameObject);
            scroll.Vertical = false;
        }
        target.Interactable = true;
        target.Clicked += OnClicked;
        var hand = Require(Hand, "hand");
        hand.SetParent(target.RectTransform);
        // Above the schedule, so the rows drawn after the cell's do not cover the hand.
        hand.StayParent();
        hand.PlayAnimation();
    }

    private void OnClicked()
    {
        _target!.Clicked -= OnClicked;
        if (_scroll is not null)
            _scroll.Vertical = true;
        Require(Hand, "hand").ReturnToParent();
        FinishTutorial();
    }

    /// <summary>Scrolls so that the row holding the cell stands in the middle of the view, as far as the list goes.</summary>
    private static void ScrollToShow(ScrollRect scroll, GameObject content, GameObject cell)
    {
        var row = cell;
        while (row.Parent is { } parent && parent != content)
            row = parent;
        var rowRect = row.GetComponent<RectTransform>()!.Rect;
        var contentRect = content.GetComponent<RectTransform>()!.Rect;
        var view = scroll.Viewport.Rect;
        var room = contentRect.Height - view.Height;
        if (room <= 0f)
            return;
        var top = rowRect.Y - contentRect.Y - (view.Height - rowRect.Height) / 2f;
        scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = Math.Clamp(top / room, 0f, 1f) };
    }
}
