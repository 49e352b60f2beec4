/*
 * Checks how VisitorHandlers adds, removes and raises, by having the handlers write their names
 * into a list that is compared as a whole, so order, count and absence are tested together. The
 * cases are a handler added twice, a list changed while it is being raised, and a raise nested in
 * another.
 */
using Game.Visitors.Common;

namespace Game.Tests.Scene;

/// <summary>The figure's handler list keeps the rules of a C# event, which the holders rely on.</summary>
public sealed class VisitorHandlersTests
{
    [Fact]
    public void Handlers_run_in_the_order_added_and_removing_takes_off_the_last_match()
    {
        var handlers = new VisitorHandlers();
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action second = () => calls.Add("second");
        handlers.Add(first);
        handlers.Add(second);
        handlers.Add(first);

        // The list is first, second, first. Taking off the last match leaves first, second; taking
        // off the first match would leave second, first.
        handlers.Remove(first);
        handlers.Raise();

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_raise_runs_the_handlers_there_were_when_it_began()
    {
        var handlers = new VisitorHandlers();
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action removed = () => calls.Add("removed");
        Action? leaving = null;
        // Declared as null beforehand so that the lambda can name itself; the variable is read
        // when the handler runs, by which time it is set.
        leaving = () =>
        {
            calls.Add("leaving");
            handlers.Remove(leaving);
            handlers.Remove(removed);
            handlers.Add(late);
        };
        handlers.Add(leaving);
        handlers.Add(removed);

        handlers.Raise();
        Assert.Equal(["leaving", "removed"], calls);

        calls.Clear();
        handlers.Raise();
        Assert.Equal(["late"], calls);
    }

    [Fact]
    public void A_raise_from_inside_a_handler_does_not_disturb_the_outer_one()
    {
        var handlers = new VisitorHandlers();
        var calls = new List<string>();
        var depth = 0;
        handlers.Add(() =>
        {
            calls.Add($"outer {depth}");
            // The old value of depth is compared, so only the outermost call raises again. The
            // nested raise runs to its end, giving "outer 1" and "second", before the outer one
            // reaches its own "second".
            if (depth++ == 0)
                handlers.Raise();
        });
        handlers.Add(() => calls.Add("second"));

        handlers.Raise();

        Assert.Equal(["outer 0", "outer 1", "second", "second"], calls);
    }
}
