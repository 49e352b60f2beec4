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
        _set = Runtime.GetGlobal<RenderSet>();
        _set.Add(this);
    }

    protected internal override void OnDisable()
    {
        _set?.Remove(this);
        _set = null;
    }
}
