/*
 * Times one Set on a value whose listeners each add the new number to Total, for 1, 10 and 100
 * subscribers.
 */
using BenchmarkDotNet.Attributes;
using Mirt.Common.Values;

namespace Layover.Benchmarks.Mirt;

/// <summary>Raising a value's change event to its subscribers: it should allocate nothing.</summary>
[MemoryDiagnoser]
public class ValueEventBenchmarks
{
    private readonly DoubleValue _value = new(0);
    private double _next;

    [Params(1, 10, 100)]
    public int Subscribers { get; set; }

    public double Total { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        // Each subscription has its own Listener, so the delegates have different targets.
        for (var i = 0; i < Subscribers; i++)
            _value.ValueChanged += new Listener(this).OnChanged;
    }

    /// <summary>
    /// The number grows by one per call, so successive calls pass different values.
    /// </summary>
    [Benchmark]
    public void Raise() => _value.Set(_next++);

    private sealed class Listener(ValueEventBenchmarks owner)
    {
        public void OnChanged(double value) => owner.Total += value;
    }
}
