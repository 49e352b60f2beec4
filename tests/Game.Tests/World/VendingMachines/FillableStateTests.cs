/*
 * Checks vending machines and rubbish bins, which fill up to a configured volume and can be
 * emptied. Both kinds keep their states in a collection that finds them by id and creates an empty
 * one when an unknown id is asked for. The tests load saved fills, change them through
 * Progress.Add and Clear, and compare events, current fill and the records written back.
 */
using Game;
using Game.Core.World.RubbishBin;
using Game.Core.World.VendingMachines;
using Game.Data.Configs;

namespace Game.Tests.World.VendingMachines;

public class FillableStateTests
{
    /// <summary>
    /// The volume of 5 is what the expected fills depend on; no assertion touches the filling
    /// interval or the profit factor. Bins get a smaller volume and a configuration object of their
    /// own.
    /// </summary>
    private static readonly VendingMachineConfig Machines = new()
    {
        Volume = 5,
        FillingTimeInterval = new FloatRange { Minimum = 10, Maximum = 20 },
        ProfitCoef = 2,
    };

    private static readonly RubbishBinConfig Bins = new()
    {
        Volume = 3,
        FillingTimeInterval = new FloatRange { Minimum = 5, Maximum = 8 },
        ProfitCoef = 1,
    };

    private static VendingMachineStateCollectionData Saved(params (int Id, int Progress)[] machines) => new()
    {
        Content = machines.Select(machine => new VendingMachineStateData { Id = machine.Id, Progress = machine.Progress }).ToList(),
    };

    /// <summary>
    /// Loading limits the fill to 0 through 5, so a saved 9 reads as 5 and counts as full, and -2
    /// reads as 0.
    /// </summary>
    [Theory]
    // saved fill, fill read, full
    [InlineData(3, 3, false)]
    [InlineData(5, 5, true)]
    [InlineData(9, 5, true)]
    [InlineData(-2, 0, false)]
    public void A_saved_fill_is_kept_within_the_volume(int saved, int read, bool full)
    {
        var state = new VendingMachineStateCollection(Saved((1, saved)), Machines).GetItem(1);

        Assert.Equal(read, state.Progress.Current);
        Assert.Equal(full, state.Progress.IsFull);
    }

    [Fact]
    public void Emptying_a_full_machine_reports_what_it_held_and_clears_the_full_flag()
    {
        var state = new VendingMachineState(new VendingMachineStateData { Id = 4, Progress = 5 }, Machines);
        var cleared = new List<int>();
        var fulled = new List<bool>();
        state.Cleared += cleared.Add;
        state.Progress.Fulled += fulled.Add;

        // Cleared must pass the amount held before emptying, 5, not the 0 left behind. Because the
        // machine was full, Fulled also reports false.
        state.Clear(isSilent: false);

        Assert.Equal([5], cleared);
        Assert.Equal([false], fulled);
        Assert.Equal(0, state.Progress.Current);
    }

    [Fact]
    public void A_silent_emptying_reports_nothing()
    {
        var state = new VendingMachineState(new VendingMachineStateData { Id = 4, Progress = 2 }, Machines);
        var cleared = new List<int>();
        state.Cleared += cleared.Add;

        // Silent only suppresses the report; the fill still drops from 2 to 0.
        state.Clear(isSilent: true);

        Assert.Empty(cleared);
        Assert.Equal(0, state.Progress.Current);
    }

    [Fact]
    public void A_machine_the_save_does_not_know_starts_empty_and_is_saved_from_then_on()
    {
        var machines = new VendingMachineStateCollection(Saved((1, 2)), Machines);

        // Asking for an id is enough to create its state and keep it: the second call returns the
        // same object, and the next save lists it after the loaded ones.
        var fresh = machines.GetItem(8);

        Assert.Equal(0, fresh.Progress.Current);
        Assert.Same(fresh, machines.GetItem(8));
        Assert.Equal([1, 8], machines.GetStateData().Content.Select(machine => machine.Id));
    }

    [Fact]
    public void A_save_that_holds_an_id_twice_keeps_the_first_record()
    {
        // Only one state can exist per id, so the second record, with fill 4, is dropped without
        // an error.
        var machines = new VendingMachineStateCollection(Saved((1, 2), (1, 4)), Machines);

        Assert.Equal(1, machines.Count);
        Assert.Equal(2, machines.GetItem(1).Progress.Current);
    }

    [Fact]
    public void A_rubbish_bin_and_a_vending_machine_with_the_same_id_are_independent()
    {
        // Both sides use id 1 and fill 4, so a store shared by the two kinds would show as the
        // machine losing its fill along with the bin.
        var machines = new VendingMachineStateCollection(Saved((1, 4)), Machines);
        var bins = new RubbishBinStateCollection(
            new RubbishBinStateCollectionData { Content = [new RubbishBinStateData { Id = 1, Progress = 4 }] }, Bins);

        bins.GetItem(1).Clear(isSilent: false);

        Assert.Equal(4, machines.GetItem(1).Progress.Current);
        Assert.Equal(0, bins.GetItem(1).Progress.Current);
        Assert.Same(Bins, bins.Config);
        Assert.Same(Machines, machines.Config);
    }

    [Fact]
    public void Fills_are_read_back_as_they_were_written()
    {
        var machines = new VendingMachineStateCollection(Saved((2, 1), (5, 5)), Machines);
        // Machine 2 goes from 1 to 4, machine 5 is emptied from full, and machine 3 is created by
        // the lookup and gets 1. Saved in the order they joined the collection, the fills are 4, 0
        // and 1.
        machines.GetItem(2).Progress.Add(3);
        machines.GetItem(5).Clear(isSilent: false);
        machines.GetItem(3).Progress.Add(1);
        var bins = new RubbishBinStateCollection(new RubbishBinStateCollectionData(), Bins);
        bins.GetItem(6).Progress.Add(2);

        var savedMachines = machines.GetStateData();
        var savedBins = bins.GetStateData();

        Records.AssertEqual(savedMachines, new VendingMachineStateCollection(savedMachines, Machines).GetStateData());
        Records.AssertEqual(savedBins, new RubbishBinStateCollection(savedBins, Bins).GetStateData());
        Assert.Equal([4, 0, 1], savedMachines.Content.Select(machine => machine.Progress));
        Assert.Equal(2, Assert.Single(savedBins.Content).Progress);
    }
}
