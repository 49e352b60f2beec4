/*
 * Checks that the small setters for UI elements and sprites change one component of a value and
 * leave the others as they were.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Mirt.Tools.Extensions;

namespace Mirt.Tests.Tools;

[Collection("Runtime")]
public sealed class UiExtensionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Setting_the_anchored_y_moves_the_element_down_its_parent_and_keeps_its_x()
    {
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Canvas");
        var rect = canvas.GameObject.AddUiChild("Panel").Rect().Place(UiAnchor.TopLeft, new Vector2(30, 10), new Vector2(50, 50));

        rect.SetAnchoredY(120);

        Assert.Equal(new Vector2(30, 120), rect.AnchoredPosition);
        // The panel is anchored to the top left, where y grows downwards, so an anchored y of 120
        // also puts its rectangle 120 below the canvas top.
        Assert.Equal(120f, rect.Rect.Y, 3);
    }

    [Fact]
    public void Setting_the_alpha_keeps_the_colour_of_a_graphic_and_of_a_sprite()
    {
        var gameObject = new GameObject("Icon");
        var image = gameObject.AddComponent<Image>();
        image.Color = Color.FromHex("#3FAE5A");
        var sprite = gameObject.AddComponent<SpriteRenderer>();
        sprite.Color = Color.FromHex("#E0407A");

        image.SetAlpha(0.5f);
        // Zero is the edge case: the sprite becomes fully transparent, yet its red, green and blue
        // remain, as the final 00 in the expected colour shows.
        sprite.SetAlpha(0f);

        Assert.Equal(Color.FromHex("#3FAE5A").WithAlpha(0.5f), image.Color);
        Assert.Equal(Color.FromHex("#E0407A00"), sprite.Color);
    }
}
