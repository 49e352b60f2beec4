namespace Mirt.ScientificNotation;

/// <summary>
/// A large amount as a mantissa of at most fifteen integer digits and a decimal order, the form in which
/// money is written to the save. The live game works with doubles; this record exists only at the save boundary.
/// </summary>
public readonly record struct ScientificNotationData(double Mantissa, int Order)
{
    /// <summary>How many decimal orders a mantissa may span before the order takes over.</summary>
    public const int Epsilon = 14;

    public static ScientificNotationData FromDouble(double value)
    {
        var order = TruncatedLog10(value);
        if (order < Epsilon)
            return new ScientificNotationData(value, 0);
        var shift = order - Epsilon;
        return new ScientificNotationData(value / Math.Pow(10, shift), shift);
    }

    public double ToDouble() => Mantissa * Math.Pow(10, Order);

    // log10 truncated toward zero; zero, negative and non-finite inputs give the smallest int, as the save expects.
    private static int TruncatedLog10(double value)
    {
        var log = Math.Log10(value);
        return double.IsFinite(log) ? (int)log : int.MinValue;
    }
}
