/*
 * Tests the search for a free or an occupied place in a fixed array. The free search draws a start
 * index and scans onward with wrap-around; the occupied search goes from the front. Seats are
 * built from a string with one letter for each place, and they log when their open flag is read,
 * which makes the scan order visible.
 */
using Mirt.Common;
using Mirt.Common.Occupied;

namespace Mirt.Tests.Common.Occupied;

public class OccupiedGroupArrayTests
{
    // Records every place whose flags the search looks at.
    private sealed class Seat(string name, bool isOpen, bool isBusy, List<string> tested) : IOccupied
    {
        /// <summary>
        /// The empty accessors satisfy the interface without storing handlers, since these seats
        /// never change state.
        /// </summary>
        public event Action<bool>? OpenChanged { add { } remove { } }

        public event Action<bool>? BusyChanged { add { } remove { } }

        public string Name { get; } = name;

        public bool IsOpen
        {
            get
            {
                tested.Add(Name);
                return isOpen;
            }
        }

        /// <summary>
        /// This flag is not logged, so a place shows up in the log through its open flag alone.
        /// </summary>
        public bool IsBusy { get; } = isBusy;
    }

    /// <summary>
    /// A seat is named after its index. The letters c and x mean closed, b and x mean busy, and any
    /// other letter gives a free place. Without a list each seat logs into one of its own that
    /// nobody reads.
    /// </summary>
    private static Seat[] Seats(string states, List<string>? tested = null) =>
        states.Select((state, i) => new Seat(i.ToString(), isOpen: state != 'c' && state != 'x', isBusy: state is 'b' or 'x',
            tested ?? new List<string>())).ToArray();

    [Fact]
    public void The_scan_runs_on_from_the_random_start_and_wraps_around()
    {
        // Only place 1 is free ('f'); the others are busy ('b').
        var tested = new List<string>();
        var random = new ScriptedRandom(2);
        var places = new OccupiedGroupArray<Seat>(Seats("bfbb", tested), random);

        var found = places.TryGetRandomFreePoint(out var seat);

        Assert.True(found);
        Assert.Equal("1", seat!.Name);
        // From start 2 the scan meets 2 and 3, wraps to 0 and stops at 1; each place is looked at
        // once.
        Assert.Equal(["2", "3", "0", "1"], tested);
        Assert.Equal([(0, 4)], random.IntRanges);
    }

    [Theory]
    // places ('f' free, 'b' busy, 'c' closed, 'x' closed and busy), random start, place found or none
    [InlineData("ffff", 3, "3")]
    [InlineData("fbbf", 1, "3")]
    [InlineData("cfcf", 0, "1")]
    [InlineData("cccc", 2, null)]
    [InlineData("bxbx", 1, null)]
    [InlineData("c", 0, null)]
    [InlineData("f", 0, "0")]
    public void A_free_place_is_open_and_not_busy(string states, int start, string? expected)
    {
        var places = new OccupiedGroupArray<Seat>(Seats(states), new ScriptedRandom(start));

        // For fbbf from 1, places 1 and 2 are busy and 3 is taken. When a full round finds
        // nothing, the result is false and the seat is null.
        var found = places.TryGetRandomFreePoint(out var seat);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, seat?.Name);
    }

    [Fact]
    public void An_empty_array_has_no_free_place_and_draws_nothing()
    {
        var random = new ScriptedRandom();
        var places = new OccupiedGroupArray<Seat>([], random);

        Assert.False(places.TryGetRandomFreePoint(out _));
        Assert.False(places.TryGetOccupiedPoint(out _));
        // There is no valid index to draw from an empty array, so the random must not be asked at
        // all.
        Assert.Empty(random.IntRanges);
    }

    /// <summary>
    /// In ffxb the place at 2 counts although it is closed, because only the busy flag matters
    /// here.
    /// </summary>
    [Theory]
    [InlineData("ffxb", "2")]
    [InlineData("fbfb", "1")]
    [InlineData("ffcc", null)]
    public void The_occupied_place_is_the_first_busy_one_open_or_not(string states, string? expected)
    {
        var places = new OccupiedGroupArray<Seat>(Seats(states), new ScriptedRandom());

        var found = places.TryGetOccupiedPoint(out var seat);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, seat?.Name);
    }

    [Fact]
    public void Enumeration_keeps_the_scene_order()
    {
        var places = new OccupiedGroupArray<Seat>(Seats("fbc"), new ScriptedRandom());

        Assert.Equal(["0", "1", "2"], places.Select(p => p.Name));
    }
}
