using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Image = Engine.Ui.Image;

namespace Layover.Tests;

/// <summary>
/// The interface's kept triangles, headless: a stand-in builder makes one quad over each element's rectangle and
/// counts what it is asked to build, so the tests see which elements are built again, what reaches the frame's
/// draw list and with which scissor.
/// </summary>
[Collection("Runtime")]
public sealed class UiDrawListBuilderTests : IDisposable
{
    private const uint LabelTexture = 1;
    private const uint ImageTexture = 2;

    private readonly HeadlessHost _host = new();
    private readonly CountingBuilder _counting = new();
    private readonly UiDrawListBuilder _builder;
    private readonly UiDrawList _list = new();
    private readonly GameObject _root;
    private readonly Image _panel;
    private readonly Label _caption;

    public UiDrawListBuilderTests()
    {
        _builder = new UiDrawListBuilder(_counting);
        _root = UiBuilder.CreateCanvas(_host.Runtime, "Canvas").GameObject;
        _panel = Place(_root.AddPanel("Panel", Color.Gray, cornerRadius: 8f), 100, 100, 200, 80).GetComponent<Image>()!;
        _caption = _panel.GameObject.AddLabel("Caption", "Depart", 24f).GetComponent<Label>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFrameInWhichNothingChangedBuildsNothingAndAllocatesNothing()
    {
        Frame();
        var built = _counting.Built.Count;
        var vertices = _list.Vertices.ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            _host.Runtime.Ui.UpdateLayout();
            _builder.Build(_host.Runtime.Ui, _list);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, built);
        Assert.Equal(built, _counting.Built.Count);
        Assert.Equal(0, allocated);
        Assert.Equal(vertices, _list.Vertices.ToArray());
    }

    public static TheoryData<string, string> Changes => new()
    {
        { "text", "Caption" },
        { "label colour", "Caption" },
        { "image colour", "Panel" },
        { "corner radius", "Panel" },
        { "fill amount", "Panel" },
        { "tint", "Panel" },
    };

    /// <summary>A change of look builds the element it belongs to again, and nothing else.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBuildsOnlyItsElementAgain(string change, string rebuilt)
    {
        Frame();
        _counting.Built.Clear();
        switch (change)
        {
            case "text": _caption.Text = "Arrive"; break;
            case "label colour": _caption.Color = Color.Red; break;
            case "image colour": _panel.Color = Color.Blue; break;
            case "corner radius": _panel.CornerRadius = 4f; break;
            case "fill amount": _panel.FillMethod = FillMethod.Horizontal; _panel.FillAmount = 0.5f; break;
            case "tint": _panel.Tint = Color.Yellow; break;
        }
        Frame();

        Assert.Equal(new[] { rebuilt }, _counting.Built);
    }

    [Fact]
    public void MovingAPanelBuildsItAndItsLabelAgainWhereTheyNowStand()
    {
        Frame();
        _counting.Built.Clear();
        _panel.RectTransform.AnchoredPosition = new Vector2(300, 100);
        Frame();

        Assert.Equal(new[] { "Panel", "Caption" }, _counting.Built);
        Assert.Equal(300f, _list.Vertices[0].X);
    }

    public static TheoryData<string> Hidings => new() { "inactive", "transparent group", "off the screen", "outside its mask" };

    /// <summary>An element nobody can see is neither built nor drawn.</summary>
    [Theory]
    [MemberData(nameof(Hidings))]
    public void AHiddenElementCostsNothing(string hiding)
    {
        switch (hiding)
        {
            case "inactive":
                _panel.GameObject.SetActive(false);
                break;
            case "transparent group":
                _panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "off the screen":
                _panel.RectTransform.AnchoredPosition = new Vector2(-500, 100);
                break;
            case "outside its mask":
                var window = Place(_root.AddPanel("Window", Color.White), 0, 400, 400, 200);
                window.GameObject.AddComponent<RectMask>();
                _panel.GameObject.SetParent(window.GameObject, keepWorldPosition: false);
                _panel.RectTransform.AnchoredPosition = new Vector2(100, 300);
                break;
        }
        Frame();

        Assert.DoesNotContain("Panel", _counting.Built);
        Assert.DoesNotContain("Caption", _counting.Built);
        // Only the mask's own window is left to draw, where there is one.
        Assert.Equal(hiding == "outside its mask" ? 6 : 0, _list.Vertices.Length);
    }

    [Fact]
    public void AMaskCutsWhatLiesInsideItToItsPixelsAndRunsOfOneTextureDrawTogether()
    {
        var window = Place(_root.AddPanel("Window", Color.White), 10.5f, 20.25f, 400, 300);
        window.GameObject.AddComponent<RectMask>();
        _panel.GameObject.SetParent(window.GameObject, keepWorldPosition: false);
        _panel.RectTransform.AnchoredPosition = new Vector2(20, 20);
        Place(window.GameObject.AddPanel("Second", Color.Gray), 20, 120, 100, 40);
        Frame();

        var commands = _list.Commands.ToArray();
        Assert.Equal(new[]
        {
            new UiDrawCommand(0, 6, ImageTexture, UiScissor.None),
            new UiDrawCommand(6, 6, ImageTexture, new UiScissor(10, 20, 401, 301)),
            new UiDrawCommand(12, 6, LabelTexture, new UiScissor(10, 20, 401, 301)),
            new UiDrawCommand(18, 6, ImageTexture, new UiScissor(10, 20, 401, 301)),
        }, commands);
    }

    [Fact]
    public void AFillShowsOnlyItsPartOfTheElement()
    {
        _panel.FillMethod = FillMethod.Horizontal;
        _panel.FillAmount = 0.25f;
        Frame();

        Assert.Contains(new UiDrawCommand(0, 6, ImageTexture, new UiScissor(100, 100, 50, 80)), _list.Commands.ToArray());
    }

    [Fact]
    public void AnElementGoneForAWhileGivesBackItsTriangles()
    {
        Frame();
        var kept = _builder.KeptElements;
        _panel.GameObject.Destroy();
        _host.StepFrames(1);
        for (var i = 0; i < 240; i++)
            _builder.Build(_host.Runtime.Ui, _list);

        Assert.Equal(2, kept);
        Assert.Equal(0, _builder.KeptElements);
    }

    private void Frame()
    {
        _host.StepFrames(1);
        _host.Runtime.Ui.UpdateLayout();
        _builder.Build(_host.Runtime.Ui, _list);
    }

    private static RectTransform Place(RectTransform rect, float x, float y, float width, float height) =>
        rect.Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    /// <summary>One quad over the element's rectangle; a fill that shows part of it cuts the quad to that part.</summary>
    private sealed class CountingBuilder : IUiGeometryBuilder
    {
        public List<string> Built { get; } = new();

        public void BuildImage(Image image, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
        {
            Built.Add(image.GameObject.Name);
            var clipped = image.FillMethod == FillMethod.Horizontal && image.FillAmount < 1f;
            if (clipped)
                into.FillClip = new UiRect(rect.X, rect.Y, rect.Width * image.FillAmount, rect.Height);
            Quad(into, rect, ImageTexture, clipped);
        }

        public void BuildLabel(Label label, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
        {
            Built.Add(label.GameObject.Name);
            Quad(into, rect, LabelTexture, false);
        }

        private static void Quad(UiElementGeometry into, UiRect rect, uint texture, bool clipped)
        {
            var corners = new[] { rect.Min, new Vector2(rect.X, rect.Bottom), rect.Max, rect.Min, rect.Max, new Vector2(rect.Right, rect.Y) };
            foreach (var corner in corners)
                into.Add(new UiVertex(corner.X, corner.Y, 0f, 0f, uint.MaxValue), texture, clipped);
        }
    }
}
