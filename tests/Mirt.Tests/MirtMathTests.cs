/*
 * Checks the closed sum 1 + 2 + ... + n, including its edges.
 */
namespace Mirt.Tests;

public class MirtMathTests
{
    /// <summary>
    /// Zero and negative n give 0. For 4,000,000,000 the product n * (n + 1) exceeds the range of
    /// long although its half fits, so the halving must come before the multiplication or use a
    /// wider type.
    /// </summary>
    [Theory]
    [InlineData(-5L, 0L)]
    [InlineData(0L, 0L)]
    [InlineData(1L, 1L)]
    [InlineData(3L, 6L)]
    [InlineData(4L, 10L)]
    [InlineData(4_000_000_000L, 8_000_000_002_000_000_000L)]
    public void Sum_of_the_first_n_natural_numbers(long n, long sum)
    {
        Assert.Equal(sum, MirtMath.SumOfNNaturalNumbers(n));
    }
}
