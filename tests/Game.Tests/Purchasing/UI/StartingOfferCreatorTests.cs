/*
 * Checks that starting offers are held back until the scene is initialized and then shown in the
 * order they were added. The creator asks an offer only when its turn comes, opens it if it
 * accepts, and moves on once it raises Closed.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Purchasing.Offers.Common;
using Mirt.Initialization;

namespace Game.Tests.Purchasing.UI;

[Collection("Runtime")]
public sealed class StartingOfferCreatorTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.25f);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_starting_offers_wait_for_the_scene_and_then_show_one_after_another_skipping_those_that_decline()
    {
        var log = new List<string>();
        var a = new Offer("A", true, log);
        var creator = new GameObject("offers").AddComponent<StartingOfferCreator>();
        creator.Add(a);
        creator.Add(new Offer("B", false, log));
        creator.Add(new Offer("C", true, log));
        // Adding alone must not even ask an offer.
        Assert.Empty(log);

        new GameObject("initializer").AddComponent<Initializer>().Init();
        _host.StepFrames(3);
        Assert.Equal(["A asked", "A opened"], log);

        a.Close();

        // No frame is stepped after the close: B is asked, declines, and C opens within the same
        // call.
        Assert.Equal(["A asked", "A opened", "B asked", "C asked", "C opened"], log);
        // C has not closed, so it is still the current offer.
        Assert.NotNull(creator.OfferQueue?.Current);
    }

    private sealed class Offer(string name, bool wants, List<string> log) : IOfferMaker
    {
        public event Action? Closed;

        public bool TryMakeOffer()
        {
            log.Add(name + " asked");
            return wants;
        }

        public void Open() => log.Add(name + " opened");

        public void Close() => Closed?.Invoke();
    }
}
