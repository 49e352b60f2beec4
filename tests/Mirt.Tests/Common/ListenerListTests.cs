/*
 * Tests a list of handlers that may be changed while it is being raised. The tests record calls as
 * text to check their order, and compare the thread's allocation counter to check that joining and
 * leaving cost nothing after warm-up.
 */
using Mirt.Common;

namespace Mirt.Tests.Common;

public sealed class ListenerListTests
{
    [Fact]
    public void Handlers_are_called_in_the_order_they_joined_and_a_handler_that_joined_twice_leaves_once()
    {
        var list = new ListenerList<int>();
        var calls = new List<string>();
        Action<int> a = value => calls.Add($"a{value}");
        Action<int> b = value => calls.Add($"b{value}");
        list.Add(a);
        list.Add(b);
        list.Add(a);

        // The latest of the two entries goes: dropping the earlier one would leave the order b, a.
        list.Remove(a);
        list.Raise(1);

        Assert.Equal(["a1", "b1"], calls);
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void A_handler_leaving_while_raised_is_not_called_after_and_one_joining_is_called_from_the_next_raise()
    {
        var list = new ListenerList<int>();
        var calls = new List<string>();
        Action<int> late = value => calls.Add($"late{value}");
        Action<int> second = value => calls.Add($"second{value}");
        // This handler changes the list in the middle of a raise: the one behind it is skipped at
        // once, while the new one waits for the next raise.
        Action<int> first = value =>
        {
            calls.Add($"first{value}");
            list.Remove(second);
            list.Add(late);
        };
        list.Add(first);
        list.Add(second);

        list.Raise(1);
        // If it stayed, the second raise would add the late handler again.
        list.Remove(first);
        list.Raise(2);

        Assert.Equal(["first1", "late2"], calls);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Joining_and_leaving_allocate_nothing_once_the_list_has_grown()
    {
        var list = new ListenerList<float>();
        // The delegates are created before measuring so that they do not count as allocations of
        // the list.
        Action<float>[] handlers = [_ => { }, _ => { }, _ => { }];
        foreach (var handler in handlers)
            list.Add(handler);
        foreach (var handler in handlers)
            list.Remove(handler);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 100; round++)
        {
            foreach (var handler in handlers)
                list.Add(handler);
            list.Raise(0.05f);
            // Leaving from the middle, then the front, then the end empties the list, so no round
            // needs more room than the warm-up gave.
            list.Remove(handlers[1]);
            list.Remove(handlers[0]);
            list.Remove(handlers[2]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
