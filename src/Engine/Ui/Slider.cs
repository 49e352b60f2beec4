/*
 * Turns presses and drags along a track into a number and shows that number by moving anchors. The
 * pointer handlers go through SetFromPointer and NormalizedValue to Set, where the range setters
 * and Value also end. Set limits and stores the number, redraws, then raises ValueChanged if
 * asked. UpdateVisuals works the share out again from the stored value, so rounding shows on
 * screen too.
 */
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the track,
/// left to right. <see cref="FillRect"/> stretches from the left to the value and <see cref="HandleRect"/> sits at
/// it; the track is the handle's (or else the fill's) parent, or the slider itself.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private bool _wholeNumbers;
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    /// <summary>
    /// Changing an end of the range limits the value again at once and can raise ValueChanged. From
    /// the defaults, MinValue = 10 moves the value to 1, and MaxValue = 20 then moves it to 10.
    /// </summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Round the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float NormalizedValue
    {
        // Equal ends would divide by zero, so they give 0. A reversed range works: from 10 down to
        // 0, the value 7.5 gives -2.5 / -10 = 0.25.
        get => _maxValue == _minValue ? 0f : Math.Clamp((_value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base ignores the press when the control can't be used but doesn't report it, hence
        // the second check.
        base.OnPointerDown(eventData);
        if (IsInteractable)
            SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsInteractable)
            SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable)
            SetFromPointer(eventData.Position);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>
    /// A handle without a parent falls back to the slider itself, not to the fill's parent.
    /// </summary>
    private RectTransform Track => (_handleRect ?? _fillRect)?.Parent ?? RectTransform;

    private void SetFromPointer(Vector2 screenPoint)
    {
        var track = Track;
        var rect = track.Rect;
        if (rect.Width <= 0f)
            return;
        var point = track.ScreenToCanvas(screenPoint);
        // A track starting at 100 and 200 wide puts a point at 150 at 0.25; points beyond either
        // end are clamped by the setter.
        NormalizedValue = (point.X - rect.X) / rect.Width;
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are ordered first.
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        if (_wholeNumbers)
            clamped = MathF.Round(clamped, MidpointRounding.AwayFromZero);
        // An unchanged value raises no event, but the range may have moved: 5 of 10 becomes 5 of
        // 20, so the share still needs redrawing.
        if (clamped == _value)
        {
            UpdateVisuals();
            return;
        }
        _value = clamped;
        UpdateVisuals();
        if (notify)
            ValueChanged?.Invoke(clamped);
    }

    private void UpdateVisuals()
    {
        var share = NormalizedValue;
        if (_fillRect is not null)
        {
            _fillRect.AnchorMin = Vector2.Zero;
            _fillRect.AnchorMax = new Vector2(share, 1f);
        }
        if (_handleRect is not null)
        {
            // Both X anchors get the same share, which pins the handle to one point instead of
            // stretching it.
            _handleRect.AnchorMin = new Vector2(share, 0f);
            _handleRect.AnchorMax = new Vector2(share, 1f);
        }
    }
}
