/*
 * Checks that OfferQueue shows one offer at a time, in the order added, and moves on when the
 * shown one closes. FakeOffer writes each question and opening to a log shared by the offers of a
 * test, so the exact sequence can be compared. It also counts the handlers on its Closed event,
 * which shows whether the queue has let go of an offer.
 */
using Game.Purchasing.Offers.Common;

namespace Game.Tests.Purchasing.Offers;

public class OfferQueueTests
{
    [Fact]
    public void An_offer_that_declines_is_skipped_when_the_shown_one_closes()
    {
        var log = new List<string>();
        var a = new FakeOffer("A", wants: true, log);
        var b = new FakeOffer("B", wants: false, log);
        var c = new FakeOffer("C", wants: true, log);
        var queue = new OfferQueue();

        queue.Add(a);
        queue.Add(b);
        queue.Add(c);
        // Adding B and C while A is shown only queues them; neither is asked until A has closed.
        Assert.Equal(["A asked", "A opened"], log);
        Assert.Same(a, queue.Current);

        a.Close();

        Assert.Equal(["A asked", "A opened", "B asked", "C asked", "C opened"], log);
        Assert.Same(c, queue.Current);
    }

    [Fact]
    public void Offers_that_close_while_opening_let_the_next_one_open_at_once()
    {
        var log = new List<string>();
        // This offer closes inside Open, before that call returns. The queue has to be listening
        // to Closed by then, or it would miss the close and keep A as current.
        var a = new FakeOffer("A", wants: true, log) { ClosesWhenOpened = true };
        var b = new FakeOffer("B", wants: true, log);
        var queue = new OfferQueue();

        queue.Add(a);
        Assert.Null(queue.Current);
        queue.Add(b);

        Assert.Equal(["A asked", "A opened", "B asked", "B opened"], log);
        Assert.Same(b, queue.Current);
    }

    [Fact]
    public void A_closed_offer_is_no_longer_followed()
    {
        var log = new List<string>();
        var a = new FakeOffer("A", wants: true, log);
        var b = new FakeOffer("B", wants: true, log);
        var queue = new OfferQueue();
        queue.Add(a);
        queue.Add(b);
        a.Close();

        // A second close of the first offer must not end the one now shown.
        a.Close();

        Assert.Same(b, queue.Current);
        // The second close has no listener left, which is why it cannot disturb B.
        Assert.Equal(0, a.Subscribers);
        b.Close();
        Assert.Null(queue.Current);
        Assert.Equal(0, b.Subscribers);
    }

    [Fact]
    public void When_no_offer_wants_to_be_shown_there_is_none_current()
    {
        var log = new List<string>();
        var queue = new OfferQueue();

        queue.Add(new FakeOffer("A", wants: false, log));

        Assert.Null(queue.Current);
        // An offer that declines is asked once and never opened.
        Assert.Equal(["A asked"], log);
    }

    private sealed class FakeOffer(string name, bool wants, List<string> log) : IOfferMaker
    {
        private Action? _closed;

        /// <summary>
        /// Explicit accessors make the subscriptions countable. The count falls on each removal,
        /// even of a handler that was not attached, so removing twice would show as -1.
        /// </summary>
        public event Action? Closed
        {
            add
            {
                _closed += value;
                Subscribers++;
            }
            remove
            {
                _closed -= value;
                Subscribers--;
            }
        }

        public bool ClosesWhenOpened { get; init; }

        public int Subscribers { get; private set; }

        public bool TryMakeOffer()
        {
            log.Add(name + " asked");
            return wants;
        }

        public void Open()
        {
            log.Add(name + " opened");
            if (ClosesWhenOpened)
                Close();
        }

        /// <summary>
        /// Does nothing when nobody listens, so a test may close an offer again after the queue has
        /// let go of it.
        /// </summary>
        public void Close() => _closed?.Invoke();
    }
}
