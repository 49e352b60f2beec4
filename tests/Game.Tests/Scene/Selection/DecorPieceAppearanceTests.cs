/*
 * Tests how a decorated item's content, its pieces and its selection highlight follow a place
 * selector. Each test calls Build to lay out and wire the item under the sleeping scene root,
 * wakes the scene, then drives the selector through Select, Upgrade and Deselect. A real bench
 * tells which of its two looks is active, while a recording piece keeps the order and arguments of
 * the SetLevel calls.
 */
using Engine.Scenes;
using Game.Decor;

namespace Game.Tests.Scene.Selection;

[Collection("Runtime")]
public sealed class DecorPieceAppearanceTests : IDisposable
{
    /// <summary>
    /// Build fills this and the fields below rather than a constructor, because the starting level
    /// differs from test to test; a test has to call it first.
    /// </summary>
    private readonly SelectionFixture _scene = new();
    private TestPlaceSelector _selector = null!;
    private DecorPieceAppearance _appearance = null!;
    private GameObject _content = null!;
    private StaticDecorPiece _bench = null!;
    private RecordingDecorPiece _recorder = null!;

    public void Dispose() => _scene.Dispose();

    /// <summary>A decorated item at <paramref name="level"/>: a bench with both looks and a recording piece.</summary>
    private void Build(int level)
    {
        _selector = new TestPlaceSelector(level);
        var holder = _scene.Object("Decor");
        _content = _scene.Object("Content", holder);
        _bench = _scene.Object("Bench", _content).AddComponent<StaticDecorPiece>();
        _bench.Static = _scene.Object("Static", _bench.GameObject);
        _bench.Dynamic = _scene.Object("Dynamic", _bench.GameObject);
        _recorder = _scene.Object("Recorder", _content).AddComponent<RecordingDecorPiece>();
        // The appearance sits on the content's parent: it hides the content by deactivating it,
        // and on the content itself it would switch itself off and stop following the selection.
        _appearance = holder.AddComponent<DecorPieceAppearance>();
        _appearance.Selector = _selector;
        _appearance.Content = _content;
        _appearance.DecorPieces = [_bench, _recorder];
    }

    /// <summary>
    /// Needs Build first, since it hands over the appearance. The highlight gets an object of its
    /// own, so a test can switch it off while the appearance stays active.
    /// </summary>
    private DecorPieceSelectionState SelectionState()
    {
        var state = _scene.Object("Highlight").AddComponent<DecorPieceSelectionState>();
        state.Appearance = _appearance;
        return state;
    }

    /// <summary>
    /// Exactly one look must be on. ActiveSelf reads each look's own flag, so the answer does not
    /// depend on whether the content around it is shown.
    /// </summary>
    private void AssertLook(bool isDynamic)
    {
        Assert.Equal(isDynamic, _bench.Dynamic!.ActiveSelf);
        Assert.Equal(!isDynamic, _bench.Static!.ActiveSelf);
    }

    [Fact]
    public void An_item_not_bought_hides_its_decoration_and_shows_it_as_a_preview_while_selected()
    {
        Build(level: 0);
        var selections = new List<bool>();
        _appearance.Selected += selections.Add;
        _scene.Wake();
        Assert.False(_content.ActiveSelf);

        _selector.Select();
        Assert.True(_content.ActiveSelf);
        Assert.True(_appearance.IsSelect);
        // The preview shows the level after the current one, 0 + 1 = 1. A single entry also proves
        // that waking an unbought item asks nothing of its pieces.
        Assert.Equal([(true, 1)], _recorder.Calls);
        AssertLook(isDynamic: true);

        _selector.Deselect();
        Assert.False(_content.ActiveSelf);
        Assert.Equal([true, false], selections);
    }

    [Fact]
    public void A_bought_item_previews_its_next_level_and_follows_upgrades_while_selected()
    {
        Build(level: 2);
        _scene.Wake();
        Assert.True(_content.ActiveSelf);

        _selector.Select();
        _selector.Upgrade();
        _selector.Deselect();

        // From level 2, selecting previews 3; the upgrade makes 3 the owned level and moves the
        // preview to 4; deselecting falls back to the owned 3.
        Assert.Equal([(true, 3), (true, 4), (false, 3)], _recorder.Calls);
        Assert.True(_content.ActiveSelf);
        AssertLook(isDynamic: false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void An_upgrade_while_nobody_looks_at_the_item_shows_it_at_its_new_level(int level)
    {
        Build(level);
        _scene.Wake();

        _selector.Upgrade();

        Assert.True(_content.ActiveSelf, "A bought item shows its decoration.");
        // Only the last call counts here: (false, 1) from level 0 and (false, 3) from level 2, the
        // owned level and not a preview.
        Assert.Equal((false, level + 1), _recorder.Calls[^1]);
        Assert.False(_appearance.IsSelect);
        AssertLook(isDynamic: false);
    }

    [Fact]
    public void An_inactive_appearance_does_not_follow_the_selection()
    {
        Build(level: 2);
        _scene.Wake();
        // Switched off only after the scene woke, so this covers an appearance that was active and
        // has to stop following.
        _appearance.GameObject.SetActive(false);

        _selector.Select();
        _selector.Upgrade();

        Assert.Empty(_recorder.Calls);
        Assert.False(_appearance.IsSelect);
    }

    /// <summary>
    /// An unbought item loses its highlight on deselection, one bought while selected keeps it, and
    /// one at level 2 has it from the start.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(0, true, false, true)]
    [InlineData(2, false, true, true)]
    public void The_selection_highlight_comes_with_the_selection_and_stays_for_a_bought_item(
        int level, bool buyWhileSelected, bool onAtStart, bool onAfterDeselect)
    {
        Build(level);
        var highlight = SelectionState();
        _scene.Wake();
        Assert.Equal(onAtStart, highlight.IsOn);

        _selector.Select();
        Assert.True(highlight.IsOn);
        if (buyWhileSelected)
            _selector.Upgrade();
        _selector.Deselect();

        Assert.Equal(onAfterDeselect, highlight.IsOn);
    }

    [Fact]
    public void The_selection_highlight_catches_up_when_it_becomes_active_again()
    {
        Build(level: 0);
        var highlight = SelectionState();
        _scene.Wake();
        highlight.GameObject.SetActive(false);

        _selector.Select();
        _selector.Upgrade();
        _selector.Deselect();
        // The highlight was off during the whole selection and purchase, so it has to read the
        // present state when it comes back: level 1, bought, though no longer selected.
        highlight.GameObject.SetActive(true);

        Assert.True(highlight.IsOn);
    }
}
