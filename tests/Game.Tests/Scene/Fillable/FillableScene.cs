using Engine.Rendering;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data.Configs;
using Game.GameWorld.Fillable;
using Game.GameWorld.Fillable.Rubbish;
using Game.GameWorld.Fillable.Vending;
using Game.Particles;
using Game.Tests.Scene.Rooms;
using Mirt.Common.Currency;
using Mirt.Common.Selectable;
using Mirt.Common.Values;

namespace Game.Tests.Scene.Fillable;

public enum FillableKind
{
    VendingMachine,
    RubbishBin,
}

/// <summary>One machine or bin of a test: its id, the fill the save holds for it (none: not in the save), and whether its item is bought.</summary>
internal sealed record FillableSpot(int Id, int? SavedFill = null, bool IsBought = true);

/// <summary>A placed machine or bin with everything around it: its state, the item that buys it, its tap, coins and glow.</summary>
internal sealed record PlacedFillable(
    FillableEntity Entity,
    FillableState State,
    TestItemState Item,
    SelectableBehaviour Tap,
    MoneyParticle Coins,
    FullHighlight Highlight,
    FillableFullDisplay Display);

/// <summary>
/// Vending machines or rubbish bins in a small scene, bound through their collection to states built from a save,
/// paying into <see cref="Money"/> at <see cref="ProfitPerMinute"/>. Both kinds hold 5 units, fill every 10 to 20
/// seconds and pay twice the income per minute for each unit.
/// </summary>
internal sealed class FillableScene : IDisposable
{
    public const int Volume = 5;
    public const double ProfitCoef = 2;
    public const float ShortestInterval = 10f;
    public const float LongestInterval = 20f;

    private static readonly FloatRange Interval = new() { Minimum = ShortestInterval, Maximum = LongestInterval };

    public SceneFixture Scene { get; } = new();

    public DoubleCurrency Money { get; } = new(0);

    public DoubleValue ProfitPerMinute { get; } = new(150);

    public PlacedFillable[] Build(FillableKind kind, params FillableSpot[] spots)
    {
        var placed = spots.Select((spot, i) => Place(kind, spot, 3f * i)).ToArray();
        var entities = placed.Select(p => p.Entity).ToArray();
        Func<int, FillableState> stateOf;
        if (kind == FillableKind.VendingMachine)
        {
            var states = new VendingMachineStateCollection(
                new VendingMachineStateCollectionData
                {
                    Content = Saved(spots).Select(s => new VendingMachineStateData { Id = s.Id, Progress = s.Fill }).ToList(),
                },
                new VendingMachineConfig { Volume = Volume, FillingTimeInterval = Interval, ProfitCoef = ProfitCoef });
            var collection = Scene.Add<VendingMachineCollection>("vending machines", 0f, 0f);
            collection.VendingMachines = entities.Cast<VendingMachine>().ToArray();
            Scene.Wake();
            collection.Init(states, Money, ProfitPerMinute);
            stateOf = states.GetItem;
        }
        else
        {
            var states = new RubbishBinStateCollection(
                new RubbishBinStateCollectionData
                {
                    Content = Saved(spots).Select(s => new RubbishBinStateData { Id = s.Id, Progress = s.Fill }).ToList(),
                },
                new RubbishBinConfig { Volume = Volume, FillingTimeInterval = Interval, ProfitCoef = ProfitCoef });
            var collection = Scene.Add<RubbishBinCollection>("rubbish bins", 0f, 0f);
            collection.RubbishBins = entities.Cast<RubbishBin>().ToArray();
            Scene.Wake();
            collection.Init(states, Money, ProfitPerMinute);
            stateOf = states.GetItem;
        }
        return placed
            .Select(p => new PlacedFillable(p.Entity, stateOf(p.Entity.Id), p.Item, p.Tap, p.Coins, p.Highlight, p.Display))
            .ToArray();
    }

    public PlacedFillable BuildOne(FillableKind kind, int? savedFill = null, bool isBought = true) =>
        Build(kind, new FillableSpot(1, savedFill, isBought))[0];

    /// <summary>The fill of <paramref name="placed"/> at each passing of its interval, with the real time it passed at.</summary>
    public List<(DateTime At, int Fill)> RecordFilling(PlacedFillable placed)
    {
        var filled = new List<(DateTime At, int Fill)>();
        // Heard after the thing itself, which has added its unit by then.
        placed.Entity.FillingTimer.Stopped += () => filled.Add((Scene.Host.Clock.UtcNow, placed.State.Progress.Current));
        return filled;
    }

    public void Dispose() => Scene.Dispose();

    private static IEnumerable<(int Id, int Fill)> Saved(FillableSpot[] spots) =>
        spots.Where(s => s.SavedFill is not null).Select(s => (s.Id, s.SavedFill!.Value));

    private Parts Place(FillableKind kind, FillableSpot spot, float x)
    {
        var name = $"{kind} {spot.Id}";
        FillableEntity entity = kind == FillableKind.VendingMachine
            ? Scene.Add<VendingMachine>(name, x, 0f)
            : Scene.Add<RubbishBin>(name, x, 0f);
        entity.Id = spot.Id;
        // In the airport the room content binds the place to the item the player buys.
        var item = new TestItemState(spot.IsBought);
        var place = new TestPlace(spot.Id, 1);
        place.Init(item);
        entity.InteractionPlace = place;

        var tap = entity.GameObject.AddComponent<SelectableBehaviour>();
        var coins = entity.GameObject.AddComponent<MoneyParticle>();
        var selector = entity.GameObject.AddComponent<FillableSelector>();
        selector.Entity = entity;
        selector.Selectable = tap;
        selector.MoneyParticle = coins;

        var highlight = Scene.Add<FullHighlight>($"{name} glow", x, 0f);
        highlight.Glow = highlight.GameObject.AddComponent<ShapeRenderer>();
        var display = Scene.Add<FillableFullDisplay>($"{name} display", x, 0f);
        display.Entity = entity;
        display.Animation = highlight;
        return new Parts(entity, item, tap, coins, highlight, display);
    }

    private sealed record Parts(
        FillableEntity Entity,
        TestItemState Item,
        SelectableBehaviour Tap,
        MoneyParticle Coins,
        FullHighlight Highlight,
        FillableFullDisplay Display);
}
