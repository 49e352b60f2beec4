/*
 * Tests the renderers placed in screen pixels: they are kept in a ScreenRenderSet apart from the
 * world's RenderSet, and they find their top left corner from an anchor. The set is filled by
 * adding components and emptied by disabling or destroying them, as with world renderers.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class ScreenRendererTests : IDisposable
{
    private static readonly Vector2 Screen = new(1280f, 800f);
    private static readonly Vector2 Element = new(200f, 40f);

    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Screen_elements_are_listed_apart_from_the_world_and_leave_when_disabled()
    {
        var panel = new GameObject("panel").AddComponent<ScreenRect>();
        var money = panel.GameObject.AddComponent<ScreenText>();
        var floor = new GameObject("floor").AddComponent<ShapeRenderer>();
        // Fetched once and read again after each change below, so it has to follow the set rather
        // than be a snapshot.
        var screen = _host.Runtime.GetGlobal<ScreenRenderSet>().Renderers;
        var world = _host.Runtime.GetGlobal<RenderSet>();

        Assert.Equal(2, screen.Count);
        Assert.Equal([floor], world.Renderers);

        money.Enabled = false;
        Assert.Equal([panel], screen.Renderers);
        panel.GameObject.Destroy();
        _host.Step();
        Assert.Equal(0, screen.Count);
    }

    /// <summary>
    /// Position is an inset from the anchored edge. For TopRight, x is 1280 - 200 - 10 = 1070; for
    /// BottomLeft, y is 800 - 40 - 6 = 754. A centred axis takes half the free room: (1280 - 200) /
    /// 2 = 540.
    /// </summary>
    [Theory]
    [InlineData(ScreenAnchor.TopLeft, 10f, 20f, 10f, 20f)]
    [InlineData(ScreenAnchor.TopRight, 10f, 20f, 1070f, 20f)]
    [InlineData(ScreenAnchor.Top, 0f, 8f, 540f, 8f)]
    [InlineData(ScreenAnchor.Centre, 0f, 0f, 540f, 380f)]
    [InlineData(ScreenAnchor.BottomLeft, 12f, 6f, 12f, 754f)]
    [InlineData(ScreenAnchor.BottomRight, 12f, 6f, 1068f, 754f)]
    [InlineData(ScreenAnchor.Right, 5f, 0f, 1075f, 380f)]
    public void An_element_is_placed_from_its_anchor_moved_towards_the_middle(ScreenAnchor anchor, float x, float y, float left, float top)
    {
        var text = new GameObject("label").AddComponent<ScreenText>();
        text.Anchor = anchor;
        text.Position = new Vector2(x, y);

        Assert.Equal(new Vector2(left, top), text.TopLeftOn(Screen, Element));
    }
}
