/*
 * Checks two small pieces of visitor state that need no scene: the list of visited rooms with its
 * limit of three, and the counter of used places.
 */
using Game.Visitors.Common;

namespace Game.Tests.Scene;

public sealed class VisitorStateTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void The_visited_rooms_are_full_from_three_rooms_on(int rooms, bool full)
    {
        var visited = new VisitedRooms();
        for (var id = 1; id <= rooms; id++)
            visited.Add(id * 10);

        Assert.Equal(full, visited.IsFull());
        // Enumerating gives the ids in the order added: 10, 20, 30 for three rooms and nothing for
        // zero.
        Assert.Equal(Enumerable.Range(1, rooms).Select(id => id * 10), visited);
    }

    [Fact]
    public void The_point_counter_counts_the_places_used_towards_a_fresh_target_each_time()
    {
        var counter = new PointCounter();
        counter.Set(2);
        counter.Add();
        Assert.False(counter.IsReached);
        counter.Add();
        Assert.True(counter.IsReached);

        // Set also clears the count, so the two places used before do not count towards the new
        // target.
        counter.Set(3);

        Assert.Equal(0, counter.Current);
        Assert.Equal(3, counter.Target);
        Assert.False(counter.IsReached);
    }
}
