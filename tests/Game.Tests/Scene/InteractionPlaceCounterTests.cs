/*
 * Checks InteractionPlaceCounter, which adds up PlaceCount over the open places and raises
 * ValueChanged when one opens, and EmptyInteractionPlace, which has capacity but takes no
 * visitors. A place opens through the item state given to its Init.
 */
using Game.Interaction;

namespace Game.Tests.Scene;

[Collection("Runtime")]
public sealed class InteractionPlaceCounterTests : IDisposable
{
    private readonly SceneFixture _scene = new();

    public void Dispose() => _scene.Dispose();

    private EmptyInteractionPlace Place(int placeCount, TestItemState state)
    {
        var place = _scene.Add<EmptyInteractionPlace>($"decor {placeCount}", 0f, 0f);
        // Set before Init, so the capacity is in place by the time the item can open the place.
        place.PlaceCount = placeCount;
        place.Init(state);
        return place;
    }

    [Fact]
    public void The_counter_sums_the_capacity_of_the_open_places_and_follows_them_as_they_open()
    {
        _scene.Wake();
        var third = new TestItemState();
        var counter = new InteractionPlaceCounter(
            [Place(2, new TestItemState(isOpen: true)), Place(3, new TestItemState(isOpen: true)), Place(4, third)]);
        var values = new List<int>();
        counter.ValueChanged += values.Add;
        // The third place is still closed, so its 4 is left out: 2 + 3 = 5.
        Assert.Equal(5, counter.Value);

        third.Open();

        // The event carries the new total, 5 + 4 = 9, not the 4 that was added, and is raised
        // once.
        Assert.Equal([9], values);
        Assert.Equal(9, counter.Value);
    }

    [Fact]
    public void A_decorative_place_is_always_busy_and_takes_nobody_but_opens_with_its_item()
    {
        _scene.Wake();
        var state = new TestItemState();
        var place = Place(2, state);
        var visitor = _scene.Visitor(0f, 0f);

        state.Open();

        Assert.True(place.IsOpen);
        // Being open does not make it available: it stays busy with no visitor in it.
        Assert.True(place.IsBusy);
        Assert.False(place.TryAddVisitor(visitor));
        Assert.False(place.TryLoadVisitor(visitor));
        Assert.False(place.TryGetVisitor(out _));
        // A place is bound once; a second Init throws even with the same state.
        Assert.Throws<InvalidOperationException>(() => place.Init(state));
    }
}
