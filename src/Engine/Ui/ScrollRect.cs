using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (put a <see cref="RectMask"/> on the viewport to clip
/// it): drag it, turn the wheel over it, let it glide on after a drag (slowing by <see cref="DecelerationRate"/>),
/// and pull it past its ends, where it resists and springs back when let go. A drag that begins on a button inside
/// scrolls and cancels the button's click. Runs on real time, so it works while the game is paused.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2 _lastReported = new(float.NaN);

    /// <summary>What scrolls: a child of the viewport, usually sized by a layout group and a content-size fitter.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window onto the content; the scroll view's own element unless set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Glide on after a drag is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long, in seconds, content pulled past an end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    /// <summary>
    /// Where the view is along the content, 0..1 per axis: 0 shows the start (left, top), 1 the end (right, bottom).
    /// Content no larger than the view is at 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
                return Vector2.Zero;
            var view = Viewport.Rect;
            var content = Content.Rect;
            return new Vector2(Normalized(view.X, view.Width, content.X, content.Width), Normalized(view.Y, view.Height, content.Y, content.Height));
        }
        set
        {
            if (Content is null)
                return;
            var view = Viewport.Rect;
            var content = Content.Rect;
            var target = new Vector2(
                view.X - Math.Clamp(value.X, 0f, 1f) * MathF.Max(0f, content.Width - view.Width),
                view.Y - Math.Clamp(value.Y, 0f, 1f) * MathF.Max(0f, content.Height - view.Height));
            var move = target - content.Position;
            if (!Horizontal)
                move.X = 0f;
            if (!Vertical)
                move.Y = 0f;
            SetContentPosition(Content.AnchoredPosition + move);
            _velocity = Vector2.Zero;
        }
    }

    /// <summary>The content moved: its new <see cref="NormalizedPosition"/>.</summary>
    public event Action<Vector2>? ValueChanged;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
            return;
        _dragging = true;
        _velocity = Vector2.Zero;
        // From where the touch began, so that the content stays under the finger from the first move on.
        _pointerStart = Viewport.ScreenToCanvas(eventData.PressPosition);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null)
            return;
        var pointer = Viewport.ScreenToCanvas(eventData.Position);
        var position = _contentStart + Mask(pointer - _pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        // Past an end the content follows the finger less and less.
        var viewSize = Viewport.Rect.Size;
        if (offset.X != 0f)
            position.X += offset.X - RubberDelta(offset.X, viewSize.X);
        if (offset.Y != 0f)
            position.Y += offset.Y - RubberDelta(offset.Y, viewSize.Y);
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
            return;
        // The wheel turned away from the player shows what lies above: the content moves down.
        var delta = eventData.ScrollDelta * ScrollSensitivity;
        var move = Vertical ? new Vector2(0f, delta) : new Vector2(delta, 0f);
        var position = Content.AnchoredPosition + move;
        position += Offset(position - Content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null)
            return;
        var deltaTime = Runtime.Time.UnscaledDeltaTime;
        if (deltaTime <= 0f)
            return;
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            if (Inertia)
                _velocity = Vector2.Lerp(_velocity, (position - _previousPosition) / deltaTime, MathF.Min(1f, deltaTime * 10f));
            _previousPosition = position;
            return;
        }
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero)
        {
            _previousPosition = position;
            return;
        }
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = _velocity[axis];
            var value = position[axis];
            if (offset[axis] != 0f)
            {
                value = SmoothDamp(value, value + offset[axis], ref speed, MathF.Max(1e-3f, Elasticity), deltaTime);
                if (MathF.Abs(speed) < 1f)
                    speed = 0f;
                // Close enough: land exactly on the end.
                if (MathF.Abs(position[axis] + offset[axis] - value) < 0.01f)
                    value = position[axis] + offset[axis];
            }
            else if (Inertia)
            {
                speed *= MathF.Pow(DecelerationRate, deltaTime);
                if (MathF.Abs(speed) < 1f)
                    speed = 0f;
                value += speed * deltaTime;
            }
            else
                speed = 0f;
            position = axis == 0 ? position with { X = value } : position with { Y = value };
            _velocity = axis == 0 ? _velocity with { X = speed } : _velocity with { Y = speed };
        }
        SetContentPosition(position);
        _previousPosition = position;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null || position == Content.AnchoredPosition)
            return;
        Content.AnchoredPosition = position;
        var normalized = NormalizedPosition;
        if (normalized == _lastReported)
            return;
        _lastReported = normalized;
        ValueChanged?.Invoke(normalized);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit within its ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var view = Viewport.Rect;
        var content = Content!.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
            offset.X = AxisOffset(view.X, view.Width, content.X + delta.X, content.Width);
        if (Vertical)
            offset.Y = AxisOffset(view.Y, view.Height, content.Y + delta.Y, content.Height);
        return offset;
    }

    private static float AxisOffset(float viewStart, float viewSize, float contentStart, float contentSize)
    {
        // Content smaller than the view rests at its start.
        if (contentSize <= viewSize || contentStart > viewStart)
            return viewStart - contentStart;
        var contentEnd = contentStart + contentSize;
        var viewEnd = viewStart + viewSize;
        return contentEnd < viewEnd ? viewEnd - contentEnd : 0f;
    }

    private static float Normalized(float viewStart, float viewSize, float contentStart, float contentSize)
    {
        var range = contentSize - viewSize;
        return range <= 0f ? 0f : Math.Clamp((viewStart - contentStart) / range, 0f, 1f);
    }

    private Vector2 Mask(Vector2 move) => new(Horizontal ? move.X : 0f, Vertical ? move.Y : 0f);

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards a target, as the usual smooth-damp.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }
}
