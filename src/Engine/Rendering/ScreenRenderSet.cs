namespace Engine.Rendering;

/// <summary>The enabled screen elements of one runtime, drawn over the world after every world renderer.</summary>
public sealed class ScreenRenderSet
{
    public RenderSet Renderers { get; } = new();
}
