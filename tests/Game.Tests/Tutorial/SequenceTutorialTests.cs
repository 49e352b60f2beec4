/*
 * Checks how a sequence walks through its parts: it starts one, waits for its completion, passes
 * over those already done and reports once at the end. TestPart counts its starts and completes on
 * demand, so the order can be read from the counters without stepping frames. The room sequences
 * run against the loaded game world, whose money and rooms are set up first. Parts are added
 * before Init, and Init comes before StartTutorial.
 */
using Engine.Hosting;
using Engine.Scenes;
using Game.Core;
using Game.Core.World;
using Game.Tests.Purchasing;
using Game.Tutorial.Common;
using Game.Tutorial.Sequences;

namespace Game.Tests.Tutorial;

[Collection("Runtime")]
public sealed class SequenceTutorialTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 1, stepSeconds: 0.05f);
    private readonly GameInfo _game;

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the game
    /// is loaded.
    /// </summary>
    public SequenceTutorialTests() => _game = GameFixture.Load();

    public void Dispose() => _host.Dispose();

    private static WorldState World => WorldState.Instance!;

    /// <summary>
    /// Returns the part with its own type, so a caller can add it and set its fields in one
    /// expression.
    /// </summary>
    private static T Add<T>(SequenceTutorial sequence, T part) where T : PartTutorial
    {
        sequence.Parts.Add(part);
        return part;
    }

    private static T Sequence<T>(string name) where T : SequenceTutorial, new() => new GameObject(name).AddComponent<T>();

    private static TestPart Part(string name) => new GameObject(name).AddComponent<TestPart>();

    [Fact]
    public void Steps_run_one_after_another_each_on_its_own_condition_and_the_sequence_reports_once()
    {
        var sequence = Sequence<SequenceTutorial>("sequence");
        var first = Add(sequence, Part("first"));
        var second = Add(sequence, Part("second"));
        var third = Add(sequence, Part("third"));
        var completed = new List<PartTutorial>();
        sequence.Completed += completed.Add;
        sequence.Init(_game);

        sequence.StartTutorial();
        // Starts are compared as a group, so a part started too early fails the test just as a
        // missing start does.
        Assert.Equal((1, 0, 0), (first.Starts, second.Starts, third.Starts));

        first.Complete();
        Assert.Equal((1, 1, 0), (first.Starts, second.Starts, third.Starts));

        // A step reporting again, or a step whose turn is over, moves nothing on.
        first.Complete();
        Assert.Equal((1, 1, 0), (first.Starts, second.Starts, third.Starts));
        Assert.Same(second, sequence.Current);

        second.Complete();
        third.Complete();
        // The sequence passes itself to Completed, not its last part, which lets an outer sequence
        // treat it as a single step.
        Assert.Equal([sequence], completed);
        Assert.Null(sequence.Current);
    }

    [Fact]
    public void Steps_already_done_are_passed_over_in_nested_sequences_too()
    {
        var sequence = Sequence<SequenceTutorial>("sequence");
        var done = Add(sequence, Part("done"));
        done.IsDone = true;
        var inner = Add(sequence, Sequence<SequenceTutorial>("inner"));
        var innerDone = Add(inner, Part("inner done"));
        innerDone.IsDone = true;
        var innerOpen = Add(inner, Part("inner open"));
        var last = Add(sequence, Part("last"));
        var completed = 0;
        sequence.Completed += _ => completed++;
        sequence.Init(_game);

        sequence.StartTutorial();
        // The inner sequence is entered because one of its parts is still open, and the outer one
        // stays on it until that part completes.
        Assert.Equal((0, 0, 1, 0), (done.Starts, innerDone.Starts, innerOpen.Starts, last.Starts));

        innerOpen.Complete();
        Assert.Equal(1, last.Starts);
        last.Complete();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_sequence_of_steps_all_done_finishes_at_once_and_one_without_steps_cannot_start()
    {
        var sequence = Sequence<SequenceTutorial>("all done");
        Add(sequence, Part("a")).IsDone = true;
        Add(sequence, Part("b")).IsDone = true;
        var completed = 0;
        sequence.Completed += _ => completed++;
        sequence.Init(_game);
        sequence.StartTutorial();
        // With nothing left to start, the completion comes inside StartTutorial, so handlers must
        // be attached before it.
        Assert.Equal(1, completed);

        var empty = Sequence<SequenceTutorial>("empty");
        empty.Init(_game);
        // Having no parts is treated as an error and not as being finished, and it shows at the
        // start, not in Init.
        Assert.Throws<InvalidOperationException>(empty.StartTutorial);
    }

    /// <summary>
    /// Amounts are in multiples of the room's price. Money is raised to 1.5 prices, not increased
    /// by that much: a player with exactly one price ends with 1.5, not 2.5, and one with ten keeps
    /// ten.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.5)]
    [InlineData(1.0, 1.5)]
    [InlineData(1.5, 1.5)]
    [InlineData(10.0, 10.0)]
    public void Buying_a_room_gives_one_and_a_half_times_its_price_to_a_player_short_of_it(double moneyInPrices, double expectedInPrices)
    {
        var room = World.Airport.Rooms.GetItem(1)!;
        var price = room.Improvement.Upgrade.UpgradePrice.Value;
        Assert.True(price > 0);
        World.Currency.Money.Set(moneyInPrices * price);
        var buy = Sequence<BuyRoom>("buy room");
        buy.RoomId = room.Id;
        Add(buy, Part("point at the room"));
        buy.Init(_game);

        buy.StartTutorial();

        Assert.Equal(expectedInPrices * price, World.Currency.Money.Value, 6);
    }

    [Fact]
    public void After_a_restart_with_the_room_bought_the_tutorial_goes_on_with_the_step_after_it()
    {
        var room = World.Airport.Rooms.GetItem(1)!;
        // Ten prices are enough to pay for the upgrade that opens the room.
        World.Currency.Money.Set(10 * room.Improvement.Upgrade.UpgradePrice.Value);
        room.Improvement.Upgrade.Upgrade();
        Assert.True(room.IsOpen);
        // Taken after the purchase, so the last check shows that starting the tutorial again gives
        // no money and takes none.
        var money = World.Currency.Money.Value;

        var tutorial = Sequence<SequenceTutorial>("tutorial");
        var buy = Add(tutorial, Sequence<BuyRoom>("buy room"));
        buy.RoomId = room.Id;
        var pointAtRoom = Add(buy, Part("point at the room"));
        var buyDesk = Add(tutorial, Sequence<BuyFirstContentByRoom>("buy desk"));
        buyDesk.RoomId = room.Id;
        buyDesk.ContentType = ContentType.ServicePlace;
        var pointAtDesk = Add(buyDesk, Part("point at the desk"));
        tutorial.Init(_game);

        tutorial.StartTutorial();

        // The room is open, so its sequence is passed over as a whole, although its inner part was
        // never completed.
        Assert.Equal(0, pointAtRoom.Starts);
        Assert.Equal(1, pointAtDesk.Starts);
        Assert.Equal(money, World.Currency.Money.Value);
    }
}
