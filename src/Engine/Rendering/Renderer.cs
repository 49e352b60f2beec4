using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Something the backend draws for its object. Renderers hold data only; while enabled they are listed in the
/// runtime's <see cref="RenderSet"/>, so the backend finds them without searching the scene. They are drawn by
/// <see cref="Layer"/>, then <see cref="Order"/>, lowest first.
/// </summary>
public abstract class Renderer : Component
{
    private RenderSet? _set;
    private int _layer;
    private int _order;
    private bool _isStatic;

    internal int SetIndex = -1;
    internal long Sequence;
    // Waiting to be merged into the set's draw order, and standing in it now.
    internal bool PendingSort;
    internal bool InSorted;

    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            var old = _layer;
            _layer = value;
            _set?.Reordered(this, old, _order);
        }
    }

    /// <summary>Order within the layer.</summary>
    public int Order
    {
        get => _order;
        set
        {
            if (_order == value)
                return;
            var old = _order;
            _order = value;
            _set?.Reordered(this, _layer, old);
        }
    }

    /// <summary>
    /// Whether this stays where it is from frame to frame (ground, floors, walls, furniture, signs): the backend may
    /// draw it once into a cached picture, redrawn when a static renderer is enabled, disabled or changed, or the
    /// camera moves. Its properties may change; its object must not move while it is static.
    /// </summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
                return;
            _isStatic = value;
            _set?.StaticChanged();
        }
    }

    protected internal override void OnEnable()
    {
        _set = SetIn(Runtime);
        _set.Add(this);
    }

    /// <summary>The set the backend draws this kind of renderer from.</summary>
    private protected virtual RenderSet SetIn(Runtime runtime) => runtime.GetGlobal<RenderSet>();

    protected internal override void OnDisable()
    {
        _set?.Remove(this);
        _set = null;
    }

    /// <summary>Tells the set that a static renderer's look changed; derived setters call it.</summary>
    private protected void Changed()
    {
        if (_isStatic)
            _set?.StaticChanged();
    }

    /// <summary>Sets a field of the look, telling the set when it really changed.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Changed();
    }
}
