namespace Mirt.Common.Selectable;

/// <summary>
/// Passes on the selection of another component: selecting the inner one selects this one too, for as long as
/// this component lives.
/// </summary>
public class SelectableMediator : SelectableBehaviour
{
    private SelectableBehaviour? _selectable;
    private bool _isAwake;
    private bool _isBound;

    /// <summary>The component whose selection is passed on; set by the scene before the object comes alive.</summary>
    public SelectableBehaviour? Selectable
    {
        get => _selectable;
        set
        {
            // Selecting itself would pass the selection round for ever.
            if (ReferenceEquals(value, this))
                throw new ArgumentException("A mediator cannot pass on its own selection.", nameof(value));
            // Re-pointed while alive: the old component must no longer select this one.
            Unbind();
            _selectable = value;
            if (_isAwake)
                Bind();
        }
    }

    protected override void Awake()
    {
        _isAwake = true;
        Bind();
    }

    protected override void OnDestroy()
    {
        _isAwake = false;
        Unbind();
    }

    private void OnInnerSelected() => Select();

    private void Bind()
    {
        if (_selectable is null || _isBound)
            return;
        _selectable.Selected += OnInnerSelected;
        _isBound = true;
    }

    private void Unbind()
    {
        if (_selectable is null || !_isBound)
            return;
        _selectable.Selected -= OnInnerSelected;
        _isBound = false;
    }
}
