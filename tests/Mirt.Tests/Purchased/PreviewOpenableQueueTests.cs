/*
 * Checks that PreviewOpenableQueue shows one item at a time and moves on when the current item's
 * Openable opens. Items write their name to a shared list when previewed, and the tests open their
 * ManualFlag doors by hand, so the list gives the order of previews. Count includes the item that
 * has been previewed but not yet opened.
 */
using Mirt.Common;
using Mirt.Common.Preview;

namespace Mirt.Tests.Purchased;

public class PreviewOpenableQueueTests
{
    private sealed class Item(string name, List<string> previews, bool isOpen = false) : IPreviewOpenable
    {
        public ManualFlag Door { get; } = new(isOpen);

        public IOpenable Openable => Door;

        public void Preview() => previews.Add(name);
    }

    [Fact]
    public void Items_are_previewed_one_at_a_time_in_the_order_added()
    {
        var previews = new List<string>();
        var queue = new PreviewOpenableQueue();
        var first = new Item("first", previews);
        var second = new Item("second", previews);
        var third = new Item("third", previews);

        queue.Add(first);
        queue.Add(second);
        queue.Add(third);
        // The first item is previewed as soon as it is added; the other two wait for its door.
        Assert.Equal(["first"], previews);

        first.Door.Set(true);
        Assert.Equal(["first", "second"], previews);

        second.Door.Set(true);
        third.Door.Set(true);
        Assert.Equal(["first", "second", "third"], previews);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Items_already_open_are_passed_over_at_once()
    {
        var previews = new List<string>();
        var queue = new PreviewOpenableQueue();
        var waiting = new Item("waiting", previews);

        queue.Add(new Item("open", previews, isOpen: true));
        // An item that is open on arrival is dropped without a preview, so it neither enters the
        // list nor blocks the next one.
        Assert.Equal(0, queue.Count);

        queue.Add(waiting);
        queue.Add(new Item("also open", previews, isOpen: true));
        queue.Add(new Item("last", previews));
        waiting.Door.Set(true);

        Assert.Equal(["waiting", "last"], previews);
        // Opening the waiting item skips the one already open and previews the last, which stays
        // counted because its door is still closed.
        Assert.Equal(1, queue.Count);
    }

    [Fact]
    public void An_item_previewed_earlier_no_longer_moves_the_queue()
    {
        var previews = new List<string>();
        var queue = new PreviewOpenableQueue();
        var first = new Item("first", previews);
        var second = new Item("second", previews);
        queue.Add(first);
        queue.Add(second);
        first.Door.Set(true);

        // Closing and reopening raises the door's change again. If the queue still listened to it,
        // the second item would be dropped and Count would fall to 0.
        first.Door.Set(false);
        first.Door.Set(true);

        Assert.Equal(["first", "second"], previews);
        Assert.Equal(1, queue.Count);
    }
}
