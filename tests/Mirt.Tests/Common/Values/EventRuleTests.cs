/*
 * Pins down how `ValueChanged` treats its subscribers, using `DoubleValue` as the example
 * observable. Most tests attach named listeners that write to a shared log, call `Set`, and
 * compare the log with the expected calls in order. Later tests change the subscriptions or the
 * value from inside a handler, where the snapshot decides who is called. The last one checks that
 * repeated raises allocate nothing.
 */
using Mirt.Common.Values;

namespace Mirt.Tests.Common.Values;

/// <summary>
/// The rule every observable of the game follows: ordered subscriptions identified by owner and handler,
/// removal of the most recent matching one, and raising over a snapshot taken when the raise starts.
/// </summary>
public class EventRuleTests
{
    /// <summary>
    /// Two instances share the same handler method but are different owners, which lets the tests
    /// tell the two halves of a subscription's identity apart. The shared log keeps the order
    /// across listeners.
    /// </summary>
    private sealed class Listener(string name, List<string> log)
    {
        public void OnChanged(double value) => log.Add($"{name}:{value}");
    }

    [Fact]
    public void Subscribers_run_in_subscription_order_with_the_new_value()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        value.ValueChanged += new Listener("a", log).OnChanged;
        value.ValueChanged += new Listener("b", log).OnChanged;
        value.ValueChanged += new Listener("c", log).OnChanged;

        value.Set(7);

        Assert.Equal(["a:7", "b:7", "c:7"], log);
    }

    [Fact]
    public void The_same_owner_and_handler_subscribed_twice_runs_twice()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        var a = new Listener("a", log);
        value.ValueChanged += a.OnChanged;
        value.ValueChanged += a.OnChanged;

        value.Set(1);

        Assert.Equal(["a:1", "a:1"], log);
    }

    /// <summary>
    /// The entries are a, b, a. Removing the latest a leaves a, b, so the order of the log shows
    /// which one went.
    /// </summary>
    [Fact]
    public void Unsubscribing_removes_the_most_recent_matching_entry()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        var a = new Listener("a", log);
        var b = new Listener("b", log);
        value.ValueChanged += a.OnChanged;
        value.ValueChanged += b.OnChanged;
        value.ValueChanged += a.OnChanged;

        value.ValueChanged -= a.OnChanged;
        value.Set(1);

        // Removing the first entry instead would have left b before a.
        Assert.Equal(["a:1", "b:1"], log);
    }

    /// <summary>
    /// Both subscriptions use the same method, so matching by method alone could remove the wrong
    /// one. Only the owner distinguishes them.
    /// </summary>
    [Fact]
    public void A_subscription_is_identified_by_its_owner_as_well_as_its_handler()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        var first = new Listener("first", log);
        var second = new Listener("second", log);
        value.ValueChanged += first.OnChanged;
        value.ValueChanged += second.OnChanged;

        value.ValueChanged -= second.OnChanged;
        value.Set(1);

        Assert.Equal(["first:1"], log);
    }

    /// <summary>
    /// The stranger has the same method as the subscribed listener but is another instance, so the
    /// removal finds no match, throws nothing and leaves the subscription alone.
    /// </summary>
    [Fact]
    public void Unsubscribing_a_pair_that_is_not_present_changes_nothing()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        value.ValueChanged += new Listener("a", log).OnChanged;

        value.ValueChanged -= new Listener("stranger", log).OnChanged;
        value.Set(1);

        Assert.Equal(["a:1"], log);
    }

    [Fact]
    public void Raising_without_subscribers_does_nothing()
    {
        var value = new DoubleValue(0);

        value.Set(3);

        Assert.Equal(3, value.Value);
    }

    /// <summary>
    /// The handler removes itself while the raise for 1 is running. That raise must still finish,
    /// and the raise for 2 no longer finds it.
    /// </summary>
    [Fact]
    public void A_subscriber_that_unsubscribes_itself_during_a_raise_is_called_once_and_not_again()
    {
        var value = new DoubleValue(0);
        var calls = 0;
        void Once(double _)
        {
            calls++;
            value.ValueChanged -= Once;
        }
        value.ValueChanged += Once;

        value.Set(1);
        value.Set(2);

        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The first handler removes the later one before its turn, but the raise for 1 already holds
    /// both in its snapshot. A handler must therefore expect one more call after its removal. In
    /// the raise for 2 the removal is repeated and has no match.
    /// </summary>
    [Fact]
    public void A_subscriber_removed_by_an_earlier_one_during_a_raise_is_still_called_in_that_raise()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        var later = new Listener("later", log);
        value.ValueChanged += _ => value.ValueChanged -= later.OnChanged;
        value.ValueChanged += later.OnChanged;

        value.Set(1);
        value.Set(2);

        Assert.Equal(["later:1"], log);
    }

    /// <summary>
    /// The newcomer joins during the raise for 1 but is missing from that snapshot, so its first
    /// value is 2.
    /// </summary>
    [Fact]
    public void A_subscriber_added_during_a_raise_is_first_called_at_the_next_raise()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        var added = false;
        var newcomer = new Listener("newcomer", log);
        value.ValueChanged += _ =>
        {
            // The flag keeps the second raise from subscribing the newcomer again.
            if (added)
                return;
            added = true;
            value.ValueChanged += newcomer.OnChanged;
        };

        value.Set(1);
        value.Set(2);

        Assert.Equal(["newcomer:2"], log);
    }

    /// <summary>
    /// `Set(1)` calls the first handler, which sets 2 and so starts a nested raise. Listener b
    /// hears 2 from the nested raise and then 1 from the outer one. The last value a listener
    /// receives can thus be older than the value stored, which is 2.
    /// </summary>
    [Fact]
    public void A_value_set_again_inside_a_raise_reaches_every_subscriber_of_both_raises()
    {
        var log = new List<string>();
        var value = new DoubleValue(0);
        value.ValueChanged += v =>
        {
            // The condition ends the recursion: the nested raise arrives here with 2 and sets
            // nothing.
            if (v == 1)
                value.Set(2);
        };
        value.ValueChanged += new Listener("b", log).OnChanged;

        value.Set(1);

        // The nested raise runs to its end before the outer one resumes.
        Assert.Equal(["b:2", "b:1"], log);
        Assert.Equal(2, value.Value);
    }

    /// <summary>
    /// Ten subscribers hear 1000 raises between the two readings, and the thread's allocation count
    /// must not move.
    /// </summary>
    [Fact]
    public void Raising_to_existing_subscribers_allocates_nothing()
    {
        var value = new DoubleValue(0);
        var total = 0.0;
        for (var i = 0; i < 10; i++)
            value.ValueChanged += v => total += v;
        // One raise before the first reading keeps any one-time cost out of the measurement.
        value.Set(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
            value.Set(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A nonzero total proves that the handlers really ran; otherwise zero allocation would
        // mean nothing.
        Assert.NotEqual(0, total);
    }
}
