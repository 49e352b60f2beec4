/*
 * Tests the set of looks prepared for drawing: who is called, how often, and what happens when a
 * look leaves or throws in the middle of a pass. The tests fill the host's DrawPreparation with
 * Look objects, call Runtime.PrepareDraw themselves and read the list of names the looks wrote.
 * Calling order is not promised, so names are sorted wherever several are compared.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

[Collection("Runtime")]
public sealed class DrawPreparationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private DrawPreparation Preparation => _host.Runtime.GetGlobal<DrawPreparation>();

    private sealed class Look(string name, List<string> prepared, Action? also = null) : IDrawPreparer
    {
        public void PrepareDraw()
        {
            // The name is noted before the extra action runs, so a look that throws is still in
            // the list.
            prepared.Add(name);
            also?.Invoke();
        }
    }

    [Fact]
    public void Each_look_in_the_set_is_prepared_once_a_drawn_frame_and_never_by_a_step()
    {
        var prepared = new List<string>();
        var bob = new Look("bob", prepared);
        var step = new Look("step", prepared);
        Preparation.Add(bob);
        Preparation.Add(step);
        // Adding bob again must not have him prepared twice, just as the second Remove further
        // down must change nothing.
        Preparation.Add(bob);

        _host.Step();
        Assert.Empty(prepared);
        _host.Runtime.PrepareDraw();
        Assert.Equal(["bob", "step"], prepared.Order());

        Preparation.Remove(bob);
        Preparation.Remove(bob);
        prepared.Clear();
        _host.Runtime.PrepareDraw();
        Assert.Equal(["step"], prepared);
        Assert.Equal(1, Preparation.Count);
    }

    [Theory]
    // Which look leaves the set while "b" is prepared: "b" itself, one already prepared or one still to come.
    [InlineData("b", new[] { "a", "b", "c", "d" })]
    [InlineData("d", new[] { "a", "b", "c", "d" })]
    [InlineData("a", new[] { "b", "c", "d" })]
    public void A_look_leaving_while_the_set_is_prepared_leaves_no_other_one_out(string leaving, string[] expected)
    {
        var prepared = new List<string>();
        var looks = new Dictionary<string, Look>();
        // The lambda looks up the leaving one only when "b" is prepared, by which time the
        // dictionary is full.
        foreach (var name in new[] { "a", "b", "c", "d" })
            looks[name] = new Look(name, prepared, name == "b" ? () => Preparation.Remove(looks[leaving]) : null);
        foreach (var look in looks.Values)
            Preparation.Add(look);

        _host.Runtime.PrepareDraw();

        // "a" has its turn after "b", so it is gone before it is reached, while "d" has already
        // been prepared. Distinct tolerates a look prepared twice in this pass; one left out fails
        // the test.
        Assert.Equal(expected, prepared.Distinct().Order());
        Assert.Equal(3, Preparation.Count);
    }

    [Fact]
    public void A_look_that_throws_is_reported_and_the_others_are_still_prepared()
    {
        var prepared = new List<string>();
        Preparation.Add(new Look("before", prepared));
        Preparation.Add(new Look("broken", prepared, () => throw new InvalidOperationException("torn picture")));
        Preparation.Add(new Look("after", prepared));

        // The exception comes out of PrepareDraw only after the remaining looks had their turn,
        // which the sorted names below prove.
        var thrown = Assert.Throws<InvalidOperationException>(() => _host.Runtime.PrepareDraw());

        Assert.Equal("torn picture", thrown.Message);
        Assert.Equal(["after", "before", "broken"], prepared.Order());
    }
}
