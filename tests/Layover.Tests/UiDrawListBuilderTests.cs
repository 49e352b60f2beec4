/*
 * Drives UiDrawListBuilder over a headless interface and checks what it builds again, what it
 * keeps and what it emits. The constructor makes a canvas with one panel and a caption inside it;
 * a test changes that tree, calls Frame, and reads the outcome from CountingBuilder.Built and from
 * the draw list. Built grows until a test clears it, so tests about a single change clear it after
 * a first frame. A quad is six vertices, so vertex counts show how many elements were drawn.
 */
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
    /// <summary>
    /// Two distinct numbers are enough here: they show in the commands whether a quad came from a
    /// label or an image.
    /// </summary>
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
        // The panel covers x 100 to 300 and y 100 to 180; the expected scissors and the covering
        // windows below are worked out from these numbers.
        _panel = Place(_root.AddPanel("Panel", Color.Gray, cornerRadius: 8f), 100, 100, 200, 80).GetComponent<Image>()!;
        _caption = _panel.GameObject.AddLabel("Caption", "Depart", 24f).GetComponent<Label>()!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFrameInWhichNothingChangedBuildsNothingAndAllocatesNothing()
    {
        Frame();
        var built = _counting.Built.Count;
        // A copy, taken before the measurement starts so that its own allocation is not counted.
        var vertices = _list.Vertices.ToArray();

        // The first frame has already built everything. The loop calls layout and Build directly
        // instead of Frame, which keeps whatever stepping the host allocates out of the count.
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

    /// <summary>
    /// The second value names the elements expected to be built again, separated by spaces and in
    /// build order. The group's alpha reaches the caption inside the panel, so that row names both.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "text", "Caption" },
        { "label colour", "Caption" },
        { "image colour", "Panel" },
        { "corner radius", "Panel" },
        { "fill amount", "Panel" },
        { "tint", "Panel" },
        { "outline", "Panel" },
        { "shadow", "Panel" },
        { "sprite", "Panel" },
        { "fill origin", "Panel" },
        { "group alpha", "Panel Caption" },
        { "font size", "Caption" },
        { "alignment", "Caption" },
        { "label tint", "Caption" },
    };

    /// <summary>A change of look builds the element it belongs to again, and nothing else.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeBuildsOnlyItsElementAgain(string change, string rebuilt)
    {
        Frame();
        // Forgets the first frame's builds, so that only those caused by the change are compared.
        _counting.Built.Clear();
        switch (change)
        {
            case "text": _caption.Text = "Arrive"; break;
            case "label colour": _caption.Color = Color.Red; break;
            case "image colour": _panel.Color = Color.Blue; break;
            case "corner radius": _panel.CornerRadius = 4f; break;
            case "fill amount": _panel.FillMethod = FillMethod.Horizontal; _panel.FillAmount = 0.5f; break;
            case "tint": _panel.Tint = Color.Yellow; break;
            case "outline": _panel.OutlineWidth = 2f; break;
            case "shadow": _panel.Shadow = new UiShadow(Color.Black, new Vector2(0f, 4f), 8f); break;
            case "sprite": _panel.Sprite = "Icons/Items/any.svg"; break;
            case "fill origin": _panel.FillOrigin = 1; break;
            case "group alpha": _panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "font size": _caption.FontSize = 18f; break;
            // Chooses an alignment other than the present one, so this is a real change whatever
            // the label starts with.
            case "alignment": _caption.Alignment = _caption.Alignment == TextAlignment.Right ? TextAlignment.Left : TextAlignment.Right; break;
            case "label tint": _caption.Tint = Color.Green; break;
        }
        Frame();

        // The lists are compared in order and length, so an element built twice fails as surely as
        // one too many.
        Assert.Equal(rebuilt.Split(' '), _counting.Built);
    }

    [Fact]
    public void MovingAPanelBuildsItAndItsLabelAgainWhereTheyNowStand()
    {
        Frame();
        _counting.Built.Clear();
        _panel.RectTransform.AnchoredPosition = new Vector2(300, 100);
        Frame();

        // The caption was not touched itself, but its rectangle moves with its parent's, and the
        // kept triangles hold positions.
        Assert.Equal(new[] { "Panel", "Caption" }, _counting.Built);
        // The panel is drawn first and its quad starts at the rectangle's top left corner, so this
        // is its new left edge.
        Assert.Equal(300f, _list.Vertices[0].X);
    }

    public static TheoryData<string> Hidings => new() { "inactive", "transparent group", "off the screen", "outside its mask" };

    /// <summary>An element nobody can see is neither built nor drawn.</summary>
    [Theory]
    [MemberData(nameof(Hidings))]
    public void AHiddenElementCostsNothing(string hiding)
    {
        // Each case hides the panel before its first frame, and the caption inside it must go the
        // same way.
        switch (hiding)
        {
            case "inactive":
                _panel.GameObject.SetActive(false);
                break;
            case "transparent group":
                _panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case "off the screen":
                // With a width of 200 it spans x from -500 to -300, wholly left of the screen.
                _panel.RectTransform.AnchoredPosition = new Vector2(-500, 100);
                break;
            case "outside its mask":
                var window = Place(_root.AddPanel("Window", Color.White), 0, 400, 400, 200);
                window.GameObject.AddComponent<RectMask>();
                _panel.GameObject.SetParent(window.GameObject, keepWorldPosition: false);
                // The window is 200 high and the panel starts 300 below its top, so nothing of it
                // lies inside the mask.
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
        // The fractions show that the scissor rounds outwards: x from 10.5 to 410.5 becomes 10 to
        // 411, a width of 401, and y from 20.25 to 320.25 becomes 20 to 321, a height of 301.
        var window = Place(_root.AddPanel("Window", Color.White), 10.5f, 20.25f, 400, 300);
        window.GameObject.AddComponent<RectMask>();
        _panel.GameObject.SetParent(window.GameObject, keepWorldPosition: false);
        _panel.RectTransform.AnchoredPosition = new Vector2(20, 20);
        Place(window.GameObject.AddPanel("Second", Color.Gray), 20, 120, 100, 40);
        Frame();

        var commands = _list.Commands.ToArray();
        // In drawing order: window, panel, caption, second panel. The mask cuts the children but
        // not its own window, so window and panel need separate commands despite their common
        // texture; after that the caption's texture breaks the run twice.
        Assert.Equal(new[]
        {
            new UiDrawCommand(0, 6, ImageTexture, UiScissor.None),
            new UiDrawCommand(6, 6, ImageTexture, new UiScissor(10, 20, 401, 301)),
            new UiDrawCommand(12, 6, LabelTexture, new UiScissor(10, 20, 401, 301)),
            new UiDrawCommand(18, 6, ImageTexture, new UiScissor(10, 20, 401, 301)),
        }, commands);
    }

    /// <summary>
    /// The first flag says whether panel and caption are left out, the second whether the world
    /// under the panel's rectangle is hidden. They differ for a window drawn before the panel: it
    /// cannot cover the panel, yet it still covers the world.
    /// </summary>
    public static TheoryData<string, bool, bool> Covers => new()
    {
        { "opaque window over it", true, true },
        { "opaque window in a later canvas", true, true },
        { "translucent window", false, false },
        { "window beside it", false, false },
        { "window faded by its group", false, false },
        // The world is drawn before the whole interface.
        { "window drawn before it", false, true },
        { "opaque but small", false, false },
    };

    /// <summary>
    /// A large opaque element paints over what lies wholly under it: that is left out of the draw list, and the world
    /// drawn before the interface is told it is hidden there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Covers))]
    public void WhatALargeOpaqueElementDrawnLaterCoversWholeIsLeftOut(string cover, bool hidden, bool hidesTheWorld)
    {
        var underThePanel = new UiRect(100, 100, 200, 80);
        var layer = cover == "opaque window in a later canvas" ? UiBuilder.CreateCanvas(_host.Runtime, "Windows", sortOrder: 5).GameObject : _root;
        // The usual window spans 50 to 450 by 50 to 350 and contains the panel. The one beside it
        // starts at x 250 and overlaps only part of it. The small one, 90 to 310 by 90 to 190,
        // contains the panel too, so there only its size decides.
        var window = cover switch
        {
            "window beside it" => Place(layer.AddPanel("Window", Color.White), 250, 50, 400, 300),
            "opaque but small" => Place(layer.AddPanel("Window", Color.White), 90, 90, 220, 100),
            _ => Place(layer.AddPanel("Window", Color.White), 50, 50, 400, 300),
        };
        // An alpha of 200, or a group at 0.9, keeps CountingBuilder from calling SetOpaque, so
        // such a window hides nothing.
        switch (cover)
        {
            case "translucent window":
                window.GetComponent<Image>()!.Color = new Color(255, 255, 255, 200);
                break;
            case "window faded by its group":
                window.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
                break;
            case "window drawn before it":
                window.SetAsFirstSibling();
                break;
        }
        Frame();

        // Panel, caption and window each draw one quad.
        Assert.Equal(hidden ? 6 : 18, _list.Vertices.Length);
        Assert.Equal(hidesTheWorld, _builder.HidesWhole(underThePanel));
        // This area starts at x 30, left of every window tried here, so it must count as seen even
        // where the rest is covered.
        Assert.False(_builder.HidesWhole(new UiRect(30, 100, 200, 80)), "An area reaching out of the window is seen.");
        // A frame in which nothing changed keeps the list, and what it hides.
        Frame();
        Assert.Equal(hidesTheWorld, _builder.HidesWhole(underThePanel));
        // Without the window, panel and caption must return to the list, two quads of six
        // vertices, and the answer about the world must follow.
        window.GameObject.SetActive(false);
        Frame();
        Assert.Equal(12, _list.Vertices.Length);
        Assert.False(_builder.HidesWhole(underThePanel));
    }

    [Fact]
    public void AFillShowsOnlyItsPartOfTheElement()
    {
        // A quarter of the panel's width of 200 leaves a scissor 50 wide, although the quad itself
        // keeps its full size.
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
        // An element's triangles may outlive it for a while; 240 builds in a row must be enough to
        // release those of the panel and of the caption destroyed with it.
        for (var i = 0; i < 240; i++)
            _builder.Build(_host.Runtime.Ui, _list);

        Assert.Equal(2, kept);
        Assert.Equal(0, _builder.KeptElements);
    }

    /// <summary>
    /// The order matters: the host's step comes first, layout then works out the rectangles, and
    /// Build reads them. A change made in a test shows in the counts and the list only after this.
    /// </summary>
    private void Frame()
    {
        _host.StepFrames(1);
        _host.Runtime.Ui.UpdateLayout();
        _builder.Build(_host.Runtime.Ui, _list);
    }

    /// <summary>
    /// Positions count from the parent's top left corner with y growing downwards. The rectangle is
    /// handed back so that calls can be chained.
    /// </summary>
    private static RectTransform Place(RectTransform rect, float x, float y, float width, float height) =>
        rect.Place(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(width, height));

    /// <summary>One quad over the element's rectangle; a fill that shows part of it cuts the quad to that part.</summary>
    private sealed class CountingBuilder : IUiGeometryBuilder
    {
        public List<string> Built { get; } = new();

        /// <summary>
        /// Alpha serves only to decide whether the quad is opaque and scale is not used, so a test
        /// sees that a change led to a build, not how it would look.
        /// </summary>
        public void BuildImage(Image image, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
        {
            Built.Add(image.GameObject.Name);
            // Only a horizontal fill below 1 is cut; other fill methods give the whole quad, which
            // is enough for tests that merely count builds.
            var clipped = image.FillMethod == FillMethod.Horizontal && image.FillAmount < 1f;
            if (clipped)
                into.FillClip = new UiRect(rect.X, rect.Y, rect.Width * image.FillAmount, rect.Height);
            Quad(into, rect, ImageTexture, clipped);
            // Its quad is solid: an opaque colour paints every pixel of it, as a panel's middle does.
            if (image.Color.A == 255 && alpha >= 1f && !clipped)
                into.SetOpaque(rect, rect);
        }

        public void BuildLabel(Label label, UiRect rect, Vector2 scale, float alpha, UiElementGeometry into)
        {
            Built.Add(label.GameObject.Name);
            Quad(into, rect, LabelTexture, false);
        }

        private static void Quad(UiElementGeometry into, UiRect rect, uint texture, bool clipped)
        {
            // Two triangles sharing the diagonal from top left to bottom right. For the panel:
            // (100, 100), (100, 180), (300, 180), then (100, 100), (300, 180), (300, 100). The
            // test that moves the panel relies on the top left corner coming first.
            var corners = new[] { rect.Min, new Vector2(rect.X, rect.Bottom), rect.Max, rect.Min, rect.Max, new Vector2(rect.Right, rect.Y) };
            foreach (var corner in corners)
                into.Add(new UiVertex(corner.X, corner.Y, 0f, 0f, uint.MaxValue), texture, clipped);
        }
    }
}
