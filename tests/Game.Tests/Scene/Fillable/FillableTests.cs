/*
 * Builds a vending machine or a rubbish bin through FillableScene, moves the scene's clock and
 * taps the fillable, then checks its fill, timer, glow, coins and payment. Build wakes the scene
 * and binds the collection to its states, so the first interval is already running when a test
 * gets its PlacedFillable. Time passes only through Step and StepUntil, while taps, purchases and
 * hiding act at once, so their results are asserted without a step in between. Money and
 * ProfitPerMinute belong to the FillableScene, which xUnit creates anew for each test case and
 * disposes after it.
 */
using Game.Particles;

namespace Game.Tests.Scene.Fillable;

[Collection("Runtime")]
public sealed class FillableTests : IDisposable
{
    private readonly FillableScene _fillables = new();

    public void Dispose() => _fillables.Dispose();

    private SceneFixture Scene => _fillables.Scene;

    private static MoneyPopupPool Pool => MoneyPopupPool.Instance!;

    // No saved fill: bought before the game started, it fills all five units. A saved fill of 3 is kept and the
    // next interval starts at once.
    [Theory]
    [InlineData(FillableKind.VendingMachine, null)]
    [InlineData(FillableKind.VendingMachine, 3)]
    [InlineData(FillableKind.RubbishBin, null)]
    [InlineData(FillableKind.RubbishBin, 3)]
    public void It_fills_one_unit_per_interval_of_real_time_until_full_then_stops_filling_and_glows(
        FillableKind kind, int? savedFill)
    {
        // Read before the build, because the first interval starts during it and is measured from
        // this moment.
        var startedAt = Scene.Host.Clock.UtcNow;
        var placed = _fillables.BuildOne(kind, savedFill);
        var fill = placed.State.Progress;
        var fullChanges = new List<bool>();
        placed.Entity.FullChanged += fullChanges.Add;
        var filled = _fillables.RecordFilling(placed);
        var saved = savedFill ?? 0;
        Assert.Equal(saved, fill.Current);
        Assert.True(placed.Entity.FillingTimer.IsActive);
        Assert.False(placed.Highlight.IsPlaying);

        // Five intervals of at most 20 s take about 100 s, so 150 s is enough even from empty.
        Scene.StepUntil(() => placed.Entity.IsFull, maxSeconds: 150);

        var units = FillableScene.Volume - saved;
        // With a saved fill of 3 there are 2 units to go and the expected record is 4, 5; with
        // none saved it is 1 to 5.
        Assert.Equal(Enumerable.Range(saved + 1, units), filled.Select(f => f.Fill));
        var previous = startedAt;
        // Each interval is measured from the end of the one before, so a late tick does not add up
        // over the run.
        foreach (var (at, _) in filled)
        {
            // The ticker looks at the clock every 0.05 s, so an interval may end up to one tick late.
            Assert.InRange((at - previous).TotalSeconds, FillableScene.ShortestInterval, FillableScene.LongestInterval + 0.06);
            previous = at;
        }
        Assert.Equal([true], fullChanges);
        Assert.False(placed.Entity.FillingTimer.IsActive);
        Assert.True(placed.Highlight.IsPlaying);
        Assert.True(placed.Highlight.Glow!.Enabled);

        // A minute is three of the longest intervals, so a timer still running would show up as
        // extra records.
        Scene.Step(60);
        Assert.Equal(units, filled.Count);
        Assert.Equal(FillableScene.Volume, fill.Current);
    }

    [Theory]
    [InlineData(FillableKind.VendingMachine)]
    [InlineData(FillableKind.RubbishBin)]
    public void A_tap_empties_it_and_pays_the_configured_share_of_the_current_income_per_minute_for_each_unit(FillableKind kind)
    {
        // The income is 40 while the scene is bound and 150 at the tap. A payment based on the
        // earlier figure would be 2 * 4 * 40 = 320 instead of 1200.
        _fillables.ProfitPerMinute.Set(40);
        var placed = _fillables.Build(kind, new FillableSpot(1), new FillableSpot(2, SavedFill: 4));
        var (unsaved, saved) = (placed[0], placed[1]);
        _fillables.ProfitPerMinute.Set(150);

        saved.Tap.Select();

        Assert.Equal(2 * 4 * 150, _fillables.Money.Value);
        Assert.Equal(0, saved.State.Progress.Current);
        Assert.True(saved.Coins.Particle!.IsAlive);
        // Single also requires that exactly one popup is active, the one for the 1200 just paid.
        Assert.Equal("+1.20K", Assert.Single(Shown()).Label.Text);
        Assert.False(unsaved.Coins.Particle!.IsAlive);

        // The one the save did not know started empty: tapping it pays nothing but still bursts coins.
        Scene.Step(1.5);
        // The 1.5 s step is far below the shortest interval of 10 s, so no unit has been added,
        // yet it is long enough for the first popup to be gone before the Empty check below.
        Assert.Equal(0, unsaved.State.Progress.Current);
        unsaved.Tap.Select();

        Assert.Equal(1200, _fillables.Money.Value);
        Assert.True(unsaved.Coins.Particle.IsAlive);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(FillableKind.VendingMachine, false)]
    [InlineData(FillableKind.VendingMachine, true)]
    [InlineData(FillableKind.RubbishBin, false)]
    [InlineData(FillableKind.RubbishBin, true)]
    public void Emptying_a_full_one_puts_its_glow_out_and_starts_a_new_interval_but_emptying_a_filling_one_keeps_its_interval(
        FillableKind kind, bool isFull)
    {
        var held = isFull ? FillableScene.Volume : 2;
        var placed = _fillables.BuildOne(kind, savedFill: held);
        var timer = placed.Entity.FillingTimer;
        Assert.Equal(isFull, placed.Highlight.IsPlaying);
        Assert.Equal(!isFull, timer.IsActive);
        // Only the filling case compares this later; a full one has no running interval to keep.
        var endBefore = timer.EndTime;
        Scene.Step(3);

        placed.Tap.Select();

        // The 3 s step cannot complete an interval, so the fill is still the saved one: 2 units
        // pay 600 and 5 pay 1500.
        Assert.Equal(FillableScene.ProfitCoef * held * 150, _fillables.Money.Value);
        Assert.Equal(0, placed.State.Progress.Current);
        Assert.False(placed.Entity.IsFull);
        Assert.False(placed.Highlight.IsPlaying);
        Assert.False(placed.Highlight.Glow!.Enabled);
        Assert.True(timer.IsActive);
        // No time has passed since the tap, so the time left is the whole new interval and must
        // lie within 10 to 20 s.
        if (isFull)
            Assert.InRange(timer.LeftTime, FillableScene.ShortestInterval, FillableScene.LongestInterval);
        else
            Assert.Equal(endBefore, timer.EndTime);
    }

    [Theory]
    [InlineData(FillableKind.VendingMachine, 2)]
    [InlineData(FillableKind.VendingMachine, 5)]
    [InlineData(FillableKind.RubbishBin, 2)]
    [InlineData(FillableKind.RubbishBin, 5)]
    public void One_not_bought_yet_neither_fills_nor_glows_nor_pays_until_its_item_is_bought(FillableKind kind, int savedFill)
    {
        var placed = _fillables.BuildOne(kind, savedFill, isBought: false);
        var timer = placed.Entity.FillingTimer;
        Assert.False(placed.Entity.IsOpen);
        // Holds for a saved fill of 5 as well: the entity does not count as full while its item is
        // not bought.
        Assert.False(placed.Entity.IsFull);
        Assert.False(timer.IsActive);

        Scene.Step(60);
        placed.Tap.Select();

        Assert.Equal(savedFill, placed.State.Progress.Current);
        Assert.Equal(0, _fillables.Money.Value);
        Assert.False(placed.Coins.Particle!.IsAlive);
        Assert.False(placed.Highlight.IsPlaying);

        // Buying takes effect without a step: a fill of 2 starts the timer, a fill of 5 is full
        // and glows at once.
        placed.Item.Open();

        var isFull = savedFill == FillableScene.Volume;
        Assert.True(placed.Entity.IsOpen);
        Assert.Equal(isFull, placed.Entity.IsFull);
        Assert.Equal(isFull, placed.Highlight.IsPlaying);
        Assert.Equal(!isFull, timer.IsActive);
    }

    [Fact]
    public void A_hidden_display_catches_up_with_the_fill_when_it_is_shown_again()
    {
        // One unit short of full, so a single interval fills it while the display is hidden.
        var placed = _fillables.BuildOne(FillableKind.VendingMachine, savedFill: FillableScene.Volume - 1);
        placed.Display.GameObject.SetActive(false);

        Scene.StepUntil(() => placed.Entity.IsFull);
        Assert.False(placed.Highlight.IsPlaying);

        placed.Display.GameObject.SetActive(true);
        // No step comes before this, so the display reads the entity's fill as it is activated and
        // does not wait for the next change.
        Assert.True(placed.Highlight.IsPlaying);

        placed.Tap.Select();
        Assert.False(placed.Highlight.IsPlaying);
    }

    /// <summary>
    /// Counts a popup as shown while its object in the pool is active, so hidden pooled ones are
    /// left out.
    /// </summary>
    private static IEnumerable<MoneyPopup> Shown() =>
        Pool.GameObject.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<MoneyPopup>()!);
}
