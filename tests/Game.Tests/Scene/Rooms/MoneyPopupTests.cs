/*
 * Checks the coins and the floating amount that a finished service sets off. PaidDesks joins desk,
 * coins and activator, wakes the scene, binds the states, and counts services in _serviced, which
 * the tests step the scene against. Amounts are read from the children of the shared
 * MoneyPopupPool, where active children are the ones on show. The last test measures allocation
 * while desks serve and amounts float.
 */
using System.Numerics;
using Game.Core.World.Rooms.Service;
using Game.GameWorld.Rooms.Service;
using Game.Particles;
using Mirt.Common.Currency;

namespace Game.Tests.Scene.Rooms;

/// <summary>
/// The pool is reached through a static Instance; classes in one xUnit collection do not run in
/// parallel, so they do not meet in it.
/// </summary>
[Collection("Runtime")]
public sealed class MoneyPopupTests : IDisposable
{
    private readonly DeskScene _desks = new();
    private int _serviced;

    public void Dispose() => _desks.Dispose();

    private SceneFixture Scene => _desks.Scene;

    /// <summary>
    /// Desks 1, 2, … at the given x, each with its coins and paid its profit per service unless it serves for free.
    /// The whole row is laid out before the scene wakes, as a loading scene does.
    /// </summary>
    private (ServicePlace Desk, MoneyParticle Coins)[] PaidDesks(double serviceTime, params (float X, double? Profit)[] layout)
    {
        var desks = layout.Select((spot, i) =>
        {
            var id = i + 1;
            var desk = _desks.Desk(id, spot.X, points: 2);
            var coins = Scene.Add<MoneyParticle>($"coins {id}", spot.X, 2f);
            var activator = Scene.Add<ServicePlaceMoneyParticleActivator>($"activator {id}", spot.X, 2f);
            activator.ServicePlace = desk;
            activator.MoneyParticle = coins;
            return (desk, coins);
        }).ToArray();
        Scene.Wake();
        // Times and records both follow the layout's order, so desk i + 1 finds its own state
        // under the same id.
        var service = DeskScene.Service(
            layout.Select(_ => serviceTime).ToArray(),
            layout.Select((_, i) => DeskScene.Record(i + 1)).ToArray());
        for (var i = 0; i < desks.Length; i++)
        {
            // A null profit gives no payment at all, which differs from a payment of zero: the
            // desk then shows coins but no amount.
            var payment = layout[i].Profit is { } amount ? new ServicePayment(DeskScene.Content(amount), new DoubleCurrency(0)) : null;
            desks[i].desk.Init(service.GetItem(i + 1)!, payment);
            desks[i].desk.Serviced += () => _serviced++;
        }
        return desks;
    }

    private (ServicePlace Desk, MoneyParticle Coins) PaidDesk(double? profit) => PaidDesks(1, (0f, profit))[0];

    private static MoneyPopupPool Pool => MoneyPopupPool.Instance!;

    /// <summary>
    /// A faded popup stays under the pool as an inactive child, so the filter on ActiveSelf is what
    /// makes this the visible set.
    /// </summary>
    private static IEnumerable<MoneyPopup> Shown() =>
        Pool.GameObject.Children.Where(child => child.ActiveSelf).Select(child => child.GetComponent<MoneyPopup>()!);

    [Fact]
    public void A_paid_service_bursts_coins_and_floats_its_amount_up_the_screen_while_it_fades()
    {
        var (desk, coins) = PaidDesk(profit: 12);
        _desks.Queue(desk, 1);

        // Stepping stops as soon as the service is counted, so the position and alpha read below
        // are close to the popup's start.
        Scene.StepUntil(() => _serviced == 1);

        Assert.True(coins.Particle!.IsAlive);
        var popup = Assert.Single(Shown());
        Assert.Equal("+12", popup.Label.Text);
        var start = popup.Transform.Position;
        var alphaAtStart = popup.Label.Color.A;
        Scene.Step(0.8);
        Assert.True(popup.Transform.Position.Z > start.Z + 1f, "The amount drifts up the screen.");
        Assert.Equal(start.X, popup.Transform.Position.X, 4);
        Assert.True(popup.Label.Color.A < alphaAtStart, "The amount fades.");
        // By now 1.3 seconds have passed since the service, and the amount must be gone.
        Scene.Step(0.5);
        Assert.Empty(Shown());
    }

    [Fact]
    public void Faded_amounts_are_used_again_for_later_services()
    {
        var paid = PaidDesks(1, (-3f, 12), (3f, 40));
        var (left, right) = (paid[0].Desk, paid[1].Desk);
        _desks.Queue(left, 1);
        _desks.Queue(right, 1);
        Scene.StepUntil(() => _serviced == 2);
        Assert.Equal(2, Pool.ShownCount);
        // Sorting the texts keeps the check independent of which desk finished first.
        Assert.Equal(["+12", "+40"], Shown().Select(popup => popup.Label.Text).Order());
        // Both amounts need to have faded before the third service, or the pool would have none to
        // hand out again.
        Scene.Step(1.5);

        _desks.Queue(left, 1);
        Scene.StepUntil(() => _serviced == 3);

        // Three amounts have been shown with two popups created, so the third reused one.
        Assert.Equal(2, Pool.CreatedCount);
        Assert.Equal("+12", Assert.Single(Shown()).Label.Text);
    }

    [Fact]
    public void A_desk_that_is_not_paid_per_service_bursts_coins_without_an_amount()
    {
        var (desk, coins) = PaidDesk(profit: null);
        _desks.Queue(desk, 1);

        Scene.StepUntil(() => _serviced == 1);

        Assert.True(coins.Particle!.IsAlive);
        Assert.Equal(0, Pool.ShownCount);
    }

    [Fact]
    public void Desks_serving_and_amounts_floating_allocate_nothing_from_frame_to_frame()
    {
        // Twenty desks stand 2 apart from x = -19 to 19. A service of 600 seconds cannot end
        // during the test, so no payment falls into the measured frames.
        var desks = PaidDesks(600, Enumerable.Range(0, 20).Select(i => (-19f + 2f * i, (double?)7)).ToArray())
            .Select(paid => paid.Desk)
            .ToArray();
        foreach (var desk in desks)
            _desks.Queue(desk, 2);
        Scene.StepUntil(() => desks.All(desk => desk.Timer.IsActive));
        // No service ends here, so the amounts are put on show directly.
        for (var i = 0; i < 10; i++)
            Pool.Show(new Vector3(i, 0f, 0f), "+7");
        // These frames let one-off work, such as first-time set-up, happen before the measurement
        // starts.
        Scene.Host.StepFrames(3);

        // The counter covers the current thread alone, so the frames must be stepped on this
        // thread for the result to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Scene.Host.StepFrames(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, Pool.ShownCount);
        Assert.Equal(0, allocated);
    }
}
