namespace Engine.Ui;

/// <summary>
/// Sizes its element to what its content asks for (the min or preferred size of its layout group or label), on
/// either axis; the width first, so that a wrapped text's height follows the width it got.
/// </summary>
public sealed class ContentSizeFitter : UiBehaviour
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => Change(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => Change(ref _verticalFit, value);
    }

    protected internal override void OnEnable()
    {
        RectTransform.Fitter = this;
        RectTransform.SetLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.Fitter == this)
            RectTransform.Fitter = null;
        RectTransform.SetLayoutDirty();
    }

    internal void Fit(RectTransform element, System.Numerics.Vector2 parentSize)
    {
        var stretch = element.AnchorMax - element.AnchorMin;
        var width = float.NaN;
        if (_horizontalFit != FitMode.Unconstrained)
        {
            width = Size(element, 0, float.NaN, _horizontalFit);
            element.SetDrivenSizeDelta(0, width - stretch.X * parentSize.X);
        }
        if (_verticalFit != FitMode.Unconstrained)
        {
            if (float.IsNaN(width))
                width = stretch.X * parentSize.X + element.SizeDelta.X;
            element.SetDrivenSizeDelta(1, Size(element, 1, width, _verticalFit) - stretch.Y * parentSize.Y);
        }
    }

    private static float Size(RectTransform element, int axis, float width, FitMode mode) => mode == FitMode.MinSize
        ? LayoutUtility.GetMinSize(element, axis, width)
        : LayoutUtility.GetPreferredSize(element, axis, width);

    private void Change(ref FitMode field, FitMode value)
    {
        if (field == value)
            return;
        field = value;
        if (GameObject is not null)
            RectTransform.SetLayoutDirty();
    }
}
