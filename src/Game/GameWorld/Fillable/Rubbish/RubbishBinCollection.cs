using System.Collections;
using Game.Core.World;
using Game.Core.World.RubbishBin;
using Mirt.Common.Currency;
using Mirt.Common.Values;
using Mirt.Initialization;

namespace Game.GameWorld.Fillable.Rubbish;

/// <summary>The rubbish bins of the scene, bound to their saved states; emptying one pays money.</summary>
public sealed class RubbishBinCollection : FillableCollection, IInitiation, IEnumerable<RubbishBin>
{
    /// <summary>Set in the scene.</summary>
    public RubbishBin[] RubbishBins { get; set; } = [];

    /// <summary>Binds the bins to the world's states, money and income.</summary>
    /// <exception cref="InvalidOperationException">The world state is not built yet.</exception>
    public void Init()
    {
        var world = WorldState.Instance ?? throw new InvalidOperationException("The world state is not built yet.");
        Init(world.Airport.RubbishBins, world.Currency.Money, world.Airport.ProfitPerMinute);
    }

    /// <summary>Binds each bin, in array order, to the state of its id; a bin the save does not know starts empty.</summary>
    public void Init(RubbishBinStateCollection states, ICurrency<double> money, IValue<double> profitPerMinute)
    {
        ArgumentNullException.ThrowIfNull(states);
        Bind(money, profitPerMinute, states.Config);
        BindEach(RubbishBins, states, static (bin, state) => bin.Init(state));
    }

    public IEnumerator<RubbishBin> GetEnumerator() => ((IEnumerable<RubbishBin>)RubbishBins).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
