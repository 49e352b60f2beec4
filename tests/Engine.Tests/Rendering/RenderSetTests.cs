/*
 * Tests RenderSet, which lists the enabled renderers, keeps them in draw order and counts changes
 * to static ones in StaticVersion. Renderers enter and leave the set by being enabled, disabled,
 * deactivated or destroyed; the tests never add them by hand. Draw order is layer, then order,
 * then when a renderer was last enabled, and it is checked both after each round of changes and
 * after thousands of changes without a request. The last two tests step the host by 0.25 s a frame
 * to run colour tweens on renderers.
 */
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class RenderSetTests : IDisposable
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    private RenderSet Set => _host.Runtime.GetGlobal<RenderSet>();

    /// <summary>
    /// Layer and order are set after AddComponent, when the renderer is already in the set, so even
    /// a plain Make with a layer tests a move within the order.
    /// </summary>
    private static T Make<T>(string name, int layer = 0, int order = 0) where T : Renderer, new()
    {
        var renderer = new GameObject(name).AddComponent<T>();
        renderer.Layer = layer;
        renderer.Order = order;
        return renderer;
    }

    [Fact]
    public void Enabled_renderers_are_listed_and_leave_the_list_when_disabled_or_destroyed()
    {
        var floor = Make<ShapeRenderer>("floor");
        var jet = Make<SpriteRenderer>("jet");
        var price = Make<WorldLabel>("price");
        var sparks = Make<ParticleEmitter>("sparks");
        Assert.Equal(4, Set.Count);

        jet.Enabled = false;
        price.GameObject.SetActive(false);
        sparks.GameObject.Destroy();
        // The step lets the destruction take effect before the list is read.
        _host.Step();

        Assert.Equal([floor], Set.Renderers);
        jet.Enabled = true;
        Assert.Equal([floor, jet], Set.Renderers);
    }

    [Fact]
    public void Renderers_come_in_draw_order_by_layer_then_order_then_the_order_they_were_enabled()
    {
        var label = Make<WorldLabel>("label", layer: 2);
        var wall = Make<ShapeRenderer>("wall", layer: 0, order: 5);
        var floor = Make<ShapeRenderer>("floor", layer: 0, order: -1);
        var desk = Make<SpriteRenderer>("desk", layer: 0, order: 5);
        var chair = Make<SpriteRenderer>("chair", layer: 0, order: 5);
        // Swapping a removed entry's place must not change the order of equals.
        wall.Enabled = false;
        // Enabling it again makes the wall the newest of the three with order 5, so it goes from
        // before the desk to behind the chair.
        wall.Enabled = true;

        var sorted = new List<Renderer>();
        Set.CollectSorted(sorted);

        Assert.Equal(["floor", "desk", "chair", "wall", "label"], sorted.Select(renderer => renderer.Name));
    }

    /// <summary>
    /// The kept draw order after renderers come and go between frames, come back within a frame, and change layer or order,
    /// is the order a fresh sort of the enabled renderers gives (layer, order, then when each was last enabled).
    /// </summary>
    [Fact]
    public void The_kept_draw_order_follows_every_change_between_frames()
    {
        // The fixed seed repeats the same changes on each run, so a failure can be reproduced.
        var random = new Random(7);
        var renderers = Enumerable.Range(0, 40)
            .Select(i => Make<ShapeRenderer>($"r{i}", layer: random.Next(3), order: random.Next(3)))
            .ToList();
        var clock = 0;
        // A model of the enabling order kept beside the set: every renderer gets a unique, rising
        // stamp, so the expected sort below has no ties.
        var enabledAt = renderers.ToDictionary(Renderer (renderer) => renderer, _ => ++clock);
        for (var frame = 0; frame < 200; frame++)
        {
            // Counts down to and including zero, so a round makes one to four changes and is never
            // empty.
            for (var change = random.Next(4); change >= 0; change--)
            {
                var renderer = renderers[random.Next(renderers.Count)];
                switch (random.Next(4))
                {
                    case 0:
                        renderer.Enabled = !renderer.Enabled;
                        // Disabling is stamped too, which does no harm: a disabled renderer is not
                        // in the expected list, and enabling it again gives it a newer stamp.
                        enabledAt[renderer] = ++clock;
                        break;
                    case 1:
                        // Off and on again in one frame: it moves behind its equals.
                        renderer.Enabled = false;
                        renderer.Enabled = true;
                        enabledAt[renderer] = ++clock;
                        break;
                    // A new layer or order, enabled or not, placed or still waiting to be: it moves, keeping
                    // when it was enabled among its new equals.
                    case 2:
                        renderer.Layer = random.Next(3);
                        break;
                    default:
                        renderer.Order = random.Next(3);
                        break;
                }
            }

            var expected = Set.Renderers.OrderBy(renderer => renderer.Layer).ThenBy(renderer => renderer.Order)
                .ThenBy(renderer => enabledAt[renderer]).ToArray();
            // Asking in every round makes the set carry its kept order forward through small
            // changes, instead of building it once at the end.
            Assert.Equal(expected, Set.Sorted());
        }
    }

    /// <summary>A headless run never asks for the order: thousands of renderers come and go, and it is right when asked.</summary>
    [Fact]
    public void The_order_is_right_after_many_changes_nobody_asked_about()
    {
        Make<ShapeRenderer>("kept", layer: 2);
        // Each passing renderer is disabled as soon as it is made, so the set has taken in 2000
        // arrivals and departures across three layers before the first call to Sorted.
        for (var i = 0; i < 2000; i++)
            Make<ShapeRenderer>($"passing {i}", layer: i % 3).Enabled = false;
        Make<ShapeRenderer>("late", layer: 1);
        Make<ShapeRenderer>("first", layer: 0);

        Assert.Equal(["first", "late", "kept"], Set.Sorted().Select(renderer => renderer.Name));
    }

    [Fact]
    public void The_static_version_moves_only_with_static_renderers_and_draw_order()
    {
        var floor = Make<ShapeRenderer>("floor");
        floor.IsStatic = true;
        var figure = Make<ShapeRenderer>("figure", layer: 3);
        var version = Set.StaticVersion;

        // None of these four may move the version: the figure is not static, and the floor is
        // given the colour it already has.
        figure.Color = Color.Red;
        figure.Enabled = false;
        figure.Enabled = true;
        floor.Color = floor.Color;
        Assert.Equal(version, Set.StaticVersion);

        floor.Color = Color.Blue;
        Assert.True(Set.StaticVersion > version);
        version = Set.StaticVersion;
        // A static renderer that leaves the set counts as a change, just like its new colour.
        floor.GameObject.SetActive(false);
        Assert.True(Set.StaticVersion > version);
        version = Set.StaticVersion;
        // The figure is not static, yet its new order moves the version, because draw order counts
        // for all renderers.
        figure.Order = 2;
        Assert.True(Set.StaticVersion > version);
    }

    [Fact]
    public void A_shape_fades_out_keeping_its_colour()
    {
        var shape = Make<ShapeRenderer>("shape");
        shape.Color = Color.FromHex("#68F500");

        shape.TweenAlpha(0f, 1f).SetEase(Ease.Linear);
        _host.StepFrames(2);

        // Two steps of 0.25 s are half of the one-second tween: 255 * 0.5 = 127.5 rounds to 128,
        // which is 80 in hex. The other channels stay as they were.
        Assert.Equal(Color.FromHex("#68F50080"), shape.Color);
        _host.StepFrames(2);
        Assert.Equal(0, shape.Color.A);
    }

    [Fact]
    public void A_colour_tween_ends_on_its_colour()
    {
        var label = Make<WorldLabel>("label");

        label.TweenColor(Color.Red, 0.5f);
        // Two steps make exactly the tween's 0.5 s, so the colour must be reached in full on the
        // last frame, not nearly.
        _host.StepFrames(2);

        Assert.Equal(Color.Red, label.Color);
    }
}
