using System.Collections;
using Game.Core.World;
using Game.Core.World.VendingMachines;
using Mirt.Common.Currency;
using Mirt.Common.Values;
using Mirt.Initialization;

namespace Game.GameWorld.Fillable.Vending;

/// <summary>The vending machines of the scene, bound to their saved states; emptying one pays money.</summary>
public sealed class VendingMachineCollection : FillableCollection, IInitiation, IEnumerable<VendingMachine>
{
    /// <summary>Set in the scene.</summary>
    public VendingMachine[] VendingMachines { get; set; } = [];

    /// <summary>Binds the machines to the world's states, money and income.</summary>
    /// <exception cref="InvalidOperationException">The world state is not built yet.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The world state is not built yet.");
        Init(world.Airport.VendingMachines, world.Currency.Money, world.Airport.ProfitPerMinute);
    }

    /// <summary>Binds each machine, in array order, to the state of its id; a machine the save does not know starts empty.</summary>
    public void Init(VendingMachineStateCollection states, ICurrency<double> money, IValue<double> profitPerMinute)
    {
        ArgumentNullException.ThrowIfNull(states);
        Bind(money, profitPerMinute, states.Config);
        BindEach(VendingMachines, states, static (machine, state) => machine.Init(state));
    }

    public IEnumerator<VendingMachine> GetEnumerator() => ((IEnumerable<VendingMachine>)VendingMachines).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
