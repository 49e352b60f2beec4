/*
 * Checks which rows of a scrolled list are drawn, judged by their distance from the viewport. The
 * constructor makes the viewport and its content, AddRow places rows, Show attaches the list, and
 * ScrollTo moves the content and asks for a check. Rows have to be added before Show, and ScrollTo
 * needs the list that Show creates.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Mirt.UI.LayoutGroup;

namespace Mirt.Tests.UI.LayoutGroup;

[Collection("Runtime")]
public sealed class VerticalLayoutGroupDisplayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _viewport;
    private readonly RectTransform _content;
    private readonly List<Row> _rows = new();
    private VerticalLayoutGroupDisplay? _list;

    // A viewport 300 high at the top of the canvas; the content starts at the viewport's top.
    public VerticalLayoutGroupDisplayTests()
    {
        var canvas = UiBuilder.CreateCanvas(_host.Runtime, "Canvas");
        _viewport = canvas.GameObject.AddUiChild("Viewport").Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(400f, 300f));
        _content = _viewport.GameObject.AddUiChild("Content").Rect().Place(UiAnchor.TopLeft, Vector2.Zero, new Vector2(400f, 2000f));
    }

    public void Dispose() => _host.Dispose();

    private Row AddRow(float top, float height = 100f)
    {
        var gameObject = _content.GameObject.AddUiChild($"Row {top}");
        gameObject.Rect().Place(UiAnchor.TopLeft, new Vector2(0f, top), new Vector2(400f, height));
        var main = gameObject.AddUiChild("Main");
        var row = gameObject.AddComponent<Row>();
        row.Main = main;
        _rows.Add(row);
        return row;
    }

    /// <summary>Puts the list on its rows, as a window does once its rows are built: the first check always draws.</summary>
    private void Show()
    {
        _list = new VerticalLayoutGroupDisplay { Viewport = _viewport };
        foreach (var row in _rows)
            _list.Add(row);
        // Attached last, with the viewport and rows already set, because the list makes its first
        // check on being added.
        _content.GameObject.AddComponent(_list);
    }

    private void ScrollTo(float distance)
    {
        // Positions grow downwards, so scrolling forward by 150 moves the content to -150.
        _content.AnchoredPosition = new Vector2(0f, -distance);
        _list!.CheckPosition();
        _host.Step();
    }

    /// <summary>
    /// The row spans 500 to 600, and the view reaches one row height, 100, beyond its 300.
    /// Unscrolled it ends at 400, short of the row. At 150 it ends at 550 and meets it. At 700 it
    /// begins at 600, and merely touching the row's end doesn't count.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(150f, true)]
    [InlineData(700f, false)]
    public void A_row_is_drawn_while_within_one_row_height_of_the_view(float scrolled, bool drawn)
    {
        var row = AddRow(500f);
        Show();

        ScrollTo(scrolled);

        Assert.Equal(drawn, row.IsRendered);
    }

    [Fact]
    public void Scrolling_less_than_twenty_units_draws_nothing_new()
    {
        var row = AddRow(405f);
        Show();
        Assert.False(row.IsRendered);

        // At 15 the reach is 415, past the row's top at 405, but the move is too small to redraw.
        // The next scroll, to 25, is only 10 further, so the distance is measured from the last
        // drawn position and not from the last check.
        ScrollTo(15f);

        Assert.False(row.IsRendered);
        ScrollTo(25f);
        Assert.True(row.IsRendered);
    }

    [Fact]
    public void A_row_fills_and_releases_its_content_as_it_comes_and_goes()
    {
        var row = AddRow(500f);
        Show();

        ScrollTo(150f);
        ScrollTo(900f);

        // The first entry comes from the list's first check, which reports rows out of view as
        // hidden too.
        Assert.Equal(["hidden", "shown", "hidden"], row.Calls);
    }

    private sealed class Row : LayoutItem
    {
        public List<string> Calls { get; } = new();

        protected override void OnShown() => Calls.Add("shown");

        protected override void OnHidden() => Calls.Add("hidden");
    }
}
