using System.Globalization;
using System.Xml.Linq;
using Game.Scenes;
using Game.Visitors.Common;

namespace Game.Tests.Scene;

/// <summary>
/// The passengers' pictures are there and are drawn at their own proportions: a size the game gives a picture that
/// differs from the picture's view box would squash the figure or shift its feet off its shoulders.
/// </summary>
public sealed class FigurePictureTests
{
    private static readonly string Textures = Path.Combine(AppContext.BaseDirectory, "assets", "Textures");

    public static TheoryData<string, float, float> Pictures()
    {
        // The walk shows the standing picture between its steps: each picture is checked once.
        var pictures = new HashSet<(string Picture, float Width, float Depth)>();
        foreach (var kind in VisitorLooks.Kinds.Where(kind => kind.Scale == 1f))
        {
            pictures.Add((kind.Stand, kind.StandSize.X, kind.StandSize.Y));
            pictures.Add((kind.Sit, kind.SitSize.X, kind.SitSize.Y));
            for (var frame = 0; frame < kind.WalkFrameCount; frame++)
                pictures.Add((kind.WalkFrame(frame), kind.WalkFrameSize(frame).X, kind.WalkFrameSize(frame).Y));
        }
        foreach (var hair in VisitorLooks.Hairs)
            pictures.Add((hair.Picture, hair.Size.X, hair.Size.Y));
        var data = new TheoryData<string, float, float>();
        foreach (var (picture, width, depth) in pictures)
            data.Add(picture, width, depth);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Each_picture_is_drawn_at_the_size_of_its_view_box_centred_on_the_figure(string picture, float width, float depth)
    {
        var file = Path.Combine(Textures, picture);
        Assert.True(File.Exists(file), $"{picture} is missing.");
        var box = XDocument.Load(file).Root!.Attribute("viewBox")!.Value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();

        // A hundred picture units to a world unit, the figure's object at the middle.
        Assert.Equal(width * 100f, box[2], 0.01f);
        Assert.Equal(depth * 100f, box[3], 0.01f);
        Assert.Equal(-box[2] / 2f, box[0]);
        Assert.Equal(-box[3] / 2f, box[1]);
    }

    [Fact]
    public void Every_look_is_a_kind_and_a_hair_style_the_scene_has_pictures_for()
    {
        var looks = VisitorLooks.All();

        Assert.All(looks, look => Assert.Contains(look.Kind!, VisitorLooks.Kinds));
        Assert.All(looks, look => Assert.Contains(look.Hair!, VisitorLooks.Hairs));
        Assert.Equal(VisitorLooks.Kinds.Length, looks.Select(look => look.Kind).Distinct().Count());
        Assert.Equal(VisitorLooks.Hairs.Count, looks.Select(look => look.Hair).Distinct().Count());
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
