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

    internal int SetIndex = -1;
    internal long Sequence;

    public int Layer { get; set; }

    /// <summary>Order within the layer.</summary>
    public int Order { get; set; }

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
}
