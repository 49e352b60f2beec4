namespace Mirt;

public static class MirtMath
{
    /// <summary>1 + 2 + ... + n: 0 for n of 0 or less, otherwise n × (n + 1) / 2.</summary>
    public static long SumOfNNaturalNumbers(long n)
    {
        if (n <= 0)
            return 0;
        // Halve the even factor first so the product overflows as late as possible.
        return n % 2 == 0 ? n / 2 * (n + 1) : (n + 1) / 2 * n;
    }
}
