/*
 * Times the formatting of 1024 prepared numbers per call, storing each text in Last so that the
 * work has a visible result.
 */
using BenchmarkDotNet.Attributes;
using Mirt.ScientificNotation;

namespace Layover.Benchmarks.Mirt;

/// <summary>Display texts of random amounts: a call should allocate only the text it returns.</summary>
[MemoryDiagnoser]
public class ScientificNotationBenchmarks
{
    private const int Amounts = 1024;

    private readonly double[] _large = new double[Amounts];
    private readonly double[] _small = new double[Amounts];

    public string Last { get; private set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same amounts in every run, which keeps results comparable.
        var random = new Random(1234);
        for (var i = 0; i < Amounts; i++)
        {
            // Exponents run from 3 to just under 308, which stays below the largest double, about
            // 1.8e308.
            _large[i] = Math.Pow(10, 3 + random.NextDouble() * 305);
            _small[i] = random.NextDouble() * 1000;
        }
    }

    [Benchmark(OperationsPerInvoke = Amounts)]
    public void SuffixText()
    {
        foreach (var amount in _large)
            Last = amount.ToScnString();
    }

    [Benchmark(OperationsPerInvoke = Amounts)]
    public void TextWithTwoDigits()
    {
        foreach (var amount in _small)
            Last = amount.ToScnString(2);
    }
}
