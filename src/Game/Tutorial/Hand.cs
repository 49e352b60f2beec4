using System.Numerics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.Ui;

namespace Game.Tutorial;

/// <summary>
/// The pointing hand: it sits on the interface element the player should tap (or over a point of the screen),
/// pulses or moves to catch the eye, and goes home, hidden, when the step is done. Its fingertip is its pivot.
/// </summary>
public sealed class Hand : Component
{
    private const float _pulseScale = 1.1f;
    private const float _pulseSeconds = 0.3f;

    /// <summary>Where the fingertip lies in the picture, as a fraction of its size from the top left.</summary>
    public static readonly Vector2 Fingertip = new(0.3f, 0.04f);

    /// <summary>Where on a target the fingertip rests: low and right of the centre, so the caption stays readable.</summary>
    public static readonly Vector2 OnTarget = new(0.72f, 0.62f);

    private RectTransform? _followed;

    /// <summary>The hand's home in the interface: a layer over everything, stretched over the window.</summary>
    public RectTransform? HomeParent { get; set; }

    private RectTransform Rect => GetComponent<RectTransform>() ?? throw new InvalidOperationException($"The hand '{Name}' is not an interface element.");

    private RectTransform Home => HomeParent ?? throw new InvalidOperationException($"The hand '{Name}' has no home parent.");

    /// <summary>Puts the hand on a target, shown, above the target's other children.</summary>
    public void SetParent(RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        StopAnimation();
        _followed = null;
        GameObject.SetParent(target.GameObject, keepWorldPosition: false);
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = OnTarget;
        rect.Pivot = Fingertip;
        rect.AnchoredPosition = Vector2.Zero;
        GameObject.SetAsLastSibling();
        GameObject.SetActive(true);
    }

    /// <summary>Puts the hand, shown, under its home with the fingertip on a point of the window, in pixels.</summary>
    public void PointAt(Vector2 screenPoint)
    {
        StopAnimation();
        _followed = null;
        var home = Home;
        GameObject.SetParent(home.GameObject, keepWorldPosition: false);
        PlaceAtScreenPoint(screenPoint);
        GameObject.SetAsLastSibling();
        GameObject.SetActive(true);
    }

    /// <summary>Back home: animations stopped, hidden, at its normal size.</summary>
    public void ReturnToParent()
    {
        StopAnimation();
        _followed = null;
        GameObject.SetParent(Home.GameObject, keepWorldPosition: false);
        Rect.Scale = Vector2.One;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Moves under its home keeping where it is on the screen, so neither a list's mask nor the rows drawn after its
    /// target hide it; from then on it keeps to its target's resting point as the window changes size.
    /// </summary>
    public void StayParent()
    {
        var point = Rect.ScreenRect.Position + Rect.ScreenRect.Size * Fingertip;
        _followed = GameObject.Parent?.GetComponent<RectTransform>();
        GameObject.SetParent(Home.GameObject, keepWorldPosition: false);
        PlaceAtScreenPoint(point);
        GameObject.SetAsLastSibling();
    }

    /// <summary>The pulse: up to 1.1 times and back, 0.3 s each way, again and again.</summary>
    public void PlayAnimation()
    {
        StopAnimation();
        var rect = Rect;
        rect.Scale = Vector2.One;
        rect.TweenScale(_pulseScale, _pulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Moves by an offset and back, each way in the given time, again and again.</summary>
    public void PlayMove(Vector2 offset, float seconds)
    {
        StopAnimation();
        var rect = Rect;
        rect.TweenAnchoredPosition(rect.AnchoredPosition + offset, seconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void StopAnimation() => Rect.KillTweens();

    protected override void LateUpdate()
    {
        if (_followed is not { } target || !target.GameObject.ActiveInHierarchy)
            return;
        var rect = target.ScreenRect;
        PlaceAtScreenPoint(rect.Position + rect.Size * OnTarget);
    }

    protected override void OnDestroy()
    {
        if (GetComponent<RectTransform>() is { } rect)
            rect.KillTweens();
    }

    private void PlaceAtScreenPoint(Vector2 screenPoint)
    {
        var rect = Rect;
        var home = Home;
        var position = home.ScreenToCanvas(screenPoint) - home.Rect.Position;
        // Set only on a change: a hand that keeps to a still target leaves the layout alone.
        if (rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.Zero && rect.Pivot == Fingertip && rect.AnchoredPosition == position)
            return;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Fingertip;
        rect.AnchoredPosition = position;
    }
}
