namespace Engine.Ui;

/// <summary>
/// Overrides the sizes a layout group reads from an element: values of zero or more replace what the element's
/// content would ask for, negative ones (the default) leave it. <see cref="IgnoreLayout"/> takes the element out of
/// its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : UiBehaviour
{
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Change(ref _minWidth, value); }

    public float MinHeight { get => _minHeight; set => Change(ref _minHeight, value); }

    public float PreferredWidth { get => _preferredWidth; set => Change(ref _preferredWidth, value); }

    public float PreferredHeight { get => _preferredHeight; set => Change(ref _preferredHeight, value); }

    /// <summary>The share of the space left over this element takes, against its siblings' shares.</summary>
    public float FlexibleWidth { get => _flexibleWidth; set => Change(ref _flexibleWidth, value); }

    public float FlexibleHeight { get => _flexibleHeight; set => Change(ref _flexibleHeight, value); }

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            if (_ignoreLayout == value)
                return;
            _ignoreLayout = value;
            RectTransform.Parent?.SetLayoutDirty();
        }
    }

    protected internal override void OnEnable()
    {
        RectTransform.LayoutElement = this;
        RectTransform.Parent?.SetLayoutDirty();
    }

    protected internal override void OnDisable()
    {
        if (RectTransform.LayoutElement == this)
            RectTransform.LayoutElement = null;
        RectTransform.Parent?.SetLayoutDirty();
    }

    private void Change(ref float field, float value)
    {
        if (field == value)
            return;
        field = value;
        if (GameObject is not null)
            RectTransform.SetLayoutDirty();
    }
}
