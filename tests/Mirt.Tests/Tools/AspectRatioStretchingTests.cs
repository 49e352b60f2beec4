/*
 * Checks the factor that fits an area to the screen's shape, first as plain arithmetic and then on
 * a live canvas. The factor is the reference height-to-width ratio, 2560 / 1097.143 = 2.333,
 * divided by the screen's own ratio and held between 0.1 and 1.2. The canvas tests set the screen
 * size before the component wakes, because that is when it is measured.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Mirt.Tools;

namespace Mirt.Tests.Tools;

[Collection("Runtime")]
public sealed class AspectRatioStretchingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1080f, 1920f, 1.2f)]      // 2.333 / 1.778 = 1.312, held at the top of the range
    [InlineData(1097.143f, 2560f, 1f)]    // the reference screen itself
    [InlineData(1000f, 3000f, 0.778f)]    // taller than the reference: 2.333 / 3
    [InlineData(1280f, 800f, 1.2f)]       // a landscape window
    [InlineData(100f, 10000f, 0.1f)]      // held at the bottom of the range
    public void The_factor_is_the_reference_shape_over_the_screens_held_within_its_range(
        float width, float height, float factor)
    {
        Assert.Equal(factor, AspectRatioStretching.GetFactor(width, height), 3);
    }

    [Fact]
    public void The_area_is_scaled_and_its_permanent_items_keep_their_height_on_screen()
    {
        _host.Runtime.Ui.ScreenSize = new Vector2(1000, 3000);
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Canvas");
        var area = canvas.GameObject.AddUiChild("Area");
        // The area stays inactive until its permanent items are listed, since activation applies
        // the scale and resizes them.
        area.SetActive(false);
        var bar = area.AddUiChild("Bar").Rect().Place(UiAnchor.StretchTop, Vector2.Zero, new Vector2(0, 77.8f));
        var stretching = area.AddComponent<AspectRatioStretching>();
        stretching.PermanentItems.Add(bar);

        area.SetActive(true);

        Assert.Equal(0.778f, area.Rect().Scale.X, 3);
        Assert.Equal(area.Rect().Scale.X, area.Rect().Scale.Y);
        // The bar grows to 77.8 / 0.778, about 100, so that scaling the area brings it back to
        // 77.8 on screen.
        Assert.Equal(100f, bar.SizeDelta.Y, 0.1f);
        Assert.Equal(77.8f, bar.SizeDelta.Y * stretching.Factor, 2);
    }

    [Fact]
    public void The_screen_shape_is_measured_once_per_run()
    {
        _host.Runtime.Ui.ScreenSize = new Vector2(1000, 3000);
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Canvas");
        canvas.GameObject.AddUiChild("First").AddComponent<AspectRatioStretching>();

        // This screen alone would give 1.2, so 0.778 shows that the first measurement is reused.
        _host.Runtime.Ui.ScreenSize = new Vector2(1080, 1920);
        var second = canvas.GameObject.AddUiChild("Second").AddComponent<AspectRatioStretching>();

        Assert.Equal(0.778f, second.Factor, 3);
    }
}
