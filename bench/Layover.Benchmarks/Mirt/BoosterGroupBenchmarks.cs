using BenchmarkDotNet.Attributes;
using Mirt.Boosters;
using Mirt.Boosters.Common;
using Mirt.Boosters.Groups;
using Mirt.Common.Values;

namespace Layover.Benchmarks.Mirt;

/// <summary>
/// A group of 50 boosters recalculating when one of them is switched, with a profit that follows the
/// group, as a room's content profit follows its bonuses.
/// </summary>
[MemoryDiagnoser]
public class BoosterGroupBenchmarks
{
    private const int Boosters = 50;

    private readonly MultiplyBoosterGroup _group = new();
    private readonly Booster[] _boosters = new Booster[Boosters];
    private VariableBoosterValue<IValue<double>, IBoosterGroup> _profit = null!;
    private bool _isActive;

    public double Profit => _profit.Value;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Boosters; i++)
        {
            _boosters[i] = new Booster(1.0 + i / 1000.0, isActive: i % 2 == 0);
            _group.Add(_boosters[i]);
        }
        _profit = new VariableBoosterValue<IValue<double>, IBoosterGroup>(new DoubleValue(100), _group);
    }

    [Benchmark]
    public void SwitchOneBooster()
    {
        _isActive = !_isActive;
        _boosters[Boosters / 2].SetActive(_isActive);
    }
}
