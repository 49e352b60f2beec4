/*
 * Checks the short texts ToScnString makes of double, int and long amounts. Below one thousand the
 * plain call cuts the fraction, while the call with a digit count rounds and drops trailing zeros.
 * From one thousand up both give a number with two places and a suffix, the one TryGetAbbrByIndex
 * returns for that group of thousands. Fixed cases come first, then cultures and the suffix table,
 * then random amounts, and last a measurement of allocations that depends on texts being cached
 * between calls.
 */
using System.Globalization;
using CsCheck;
using Mirt.ScientificNotation;

namespace Mirt.Tests.ScientificNotation;

// Its property tests write thousands of amounts, which empty the shared text cache: never beside a test that weighs it.
[Collection("Runtime")]
public class ScientificNotationExtensionTests
{
    /// <summary>
    /// From one thousand up the amount is first rounded to a whole number and then cut to two
    /// places: 1999.5 becomes 2000 and "2.00K", but 123456 gives "123.45K", not 123.46. Rounding
    /// can move it into the next group, as 999999.6 shows. 999.99 is below the limit and is only
    /// cut, and -0.5 loses its sign along with its fraction.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(12.9, "12")]
    [InlineData(-12.9, "-12")]
    [InlineData(-0.5, "0")]
    [InlineData(999, "999")]
    [InlineData(999.99, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1999.5, "2.00K")]
    [InlineData(123_456, "123.45K")]
    [InlineData(999_999.6, "1.00M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(45_678_900, "45.67M")]
    [InlineData(-1234, "-1.23K")]
    [InlineData(1e9, "1.00B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(1e15, "1.00aa")]
    [InlineData(9.87654e15, "9.87aa")]
    [InlineData(1e18, "1.00ab")]
    [InlineData(1e90, "1.00az")]
    [InlineData(1e93, "1.00ba")]
    [InlineData(double.MaxValue, "179.76dt")]
    [InlineData(-double.MaxValue, "-179.76dt")]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void Suffix_text(double value, string expected)
    {
        Assert.Equal(expected, value.ToScnString());
    }

    /// <summary>
    /// The smallest int has no positive counterpart in its own type, so taking its absolute value
    /// as an int would overflow.
    /// </summary>
    [Theory]
    [InlineData(-12, "-12")]
    [InlineData(0, "0")]
    [InlineData(5_000, "5.00K")]
    [InlineData(int.MaxValue, "2.14B")]
    [InlineData(int.MinValue, "-2.14B")]
    public void Int_amounts_use_the_suffix_text(int value, string expected)
    {
        Assert.Equal(expected, value.ToScnString());
    }

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(long.MaxValue, "9.22ab")]
    [InlineData(-7_500_000_000L, "-7.50B")]
    public void Long_amounts_use_the_suffix_text(long value, string expected)
    {
        Assert.Equal(expected, value.ToScnString());
    }

    /// <summary>
    /// The limit is tested on the amount before rounding, so 999.5 gives "1000" and not "1.00K".
    /// Halves go to the even neighbour: 2.5 to 2, 3.5 to 4. A negative digit count acts as 0, and a
    /// count of 20 yields 15 places.
    /// </summary>
    [Theory]
    [InlineData(999.5, 0, "1000")]
    [InlineData(998.5, 0, "998")]
    [InlineData(1000, 0, "1.00K")]
    [InlineData(-1000, 2, "-1.00K")]
    [InlineData(2.5, 0, "2")]
    [InlineData(3.5, 0, "4")]
    [InlineData(0.125, 2, "0.12")]
    [InlineData(0.375, 2, "0.38")]
    [InlineData(12.5, 2, "12.5")]
    [InlineData(7, 3, "7")]
    [InlineData(-3.25, 1, "-3.2")]
    [InlineData(-0.4, 0, "0")]
    [InlineData(0.00001, 5, "0.00001")]
    [InlineData(42.7, -1, "43")]
    [InlineData(0.1234567890123456789, 20, "0.123456789012346")]
    public void Text_with_digits_rounds_half_to_even_below_one_thousand(double value, int digits, string expected)
    {
        // Fixes the decimal point that the expected texts use, whatever culture the machine has.
        using var _ = new CultureScope(CultureInfo.InvariantCulture);

        Assert.Equal(expected, value.ToScnString(digits));
    }

    [Theory]
    // value, digits, text with digits, suffix text
    [InlineData(12.5, 1, "12,5", "12")]
    [InlineData(-3.25, 1, "-3,2", "-3")]
    [InlineData(12, 2, "12", "12")]
    [InlineData(1234.5, 1, "1.23K", "1.23K")]
    [InlineData(-1234.5, 1, "-1.23K", "-1.23K")]
    public void Only_the_decimal_separator_of_a_plain_amount_follows_the_culture(
        double value, int digits, string withDigits, string suffixText)
    {
        // The invariant culture is read-only, so a clone is altered.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        // The group separator and minus sign are changed as well to show that they have no effect:
        // the texts keep a plain hyphen, and suffixed amounts keep their point.
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.NegativeSign = "\u2212";
        using var _ = new CultureScope(culture);

        Assert.Equal(withDigits, value.ToScnString(digits));
        Assert.Equal(suffixText, value.ToScnString());
    }

    [Fact]
    public void A_separator_of_several_characters_is_written_whole()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = "<>";
        using var _ = new CultureScope(culture);

        // Guards against code that leaves room for only one separator character.
        Assert.Equal("1<>75", 1.75.ToScnString(2));
    }

    /// <summary>
    /// After the four single letters come pairs, numbered 4 + 26 * first + second with a as 0.
    /// Index 101 is 4 + 26 * 3 + 19, hence "dt"; 679 is 4 + 26 * 25 + 25, the last pair, and 680
    /// has none.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "")]
    [InlineData(0, true, "K")]
    [InlineData(1, true, "M")]
    [InlineData(2, true, "B")]
    [InlineData(3, true, "T")]
    [InlineData(4, true, "aa")]
    [InlineData(5, true, "ab")]
    [InlineData(29, true, "az")]
    [InlineData(30, true, "ba")]
    [InlineData(101, true, "dt")]
    [InlineData(679, true, "zz")]
    [InlineData(680, false, "")]
    public void Suffix_lookup(int index, bool exists, string expected)
    {
        var found = ScientificNotationExtension.TryGetAbbrByIndex(index, out var prefix);

        Assert.Equal(exists, found);
        Assert.Equal(expected, prefix);
    }

    [Fact]
    public void A_suffix_text_shows_the_amount_cut_to_three_significant_places_of_its_group()
    {
        // The exponent starts at 3 so that the amounts fall in the suffixed range; the cap keeps
        // the product finite near the top.
        Gen.Double[3, 308.25].Select(Gen.Double[1, 10], Gen.Bool, (e, m, negative) =>
                Math.Min(m * Math.Pow(10, e), double.MaxValue) * (negative ? -1 : 1))
            .Where(v => Math.Abs(v) >= 1000)
            .Sample(value =>
            {
                var text = value.ToScnString();

                var unsigned = text.TrimStart('-');
                Assert.Equal(value < 0, text.StartsWith('-'));
                var letters = unsigned.TrimStart("0123456789.".ToCharArray());
                var number = unsigned[..^letters.Length];
                // One to three digits without a leading zero, then exactly two places.
                Assert.Matches(@"^[1-9]\d{0,2}\.\d\d$", number);
                // Indexes 0 to 101 reach the group of the largest double. Single also fails if two
                // groups share the same letters.
                var group = Enumerable.Range(0, 102).Single(i =>
                    ScientificNotationExtension.TryGetAbbrByIndex(i, out var s) && s == letters);
                var shown = double.Parse(number, CultureInfo.InvariantCulture);
                // Index 0 stands for thousands, hence the + 1. Rounding first repeats what the
                // text does: 1999.5 is compared as 2.000, not 1.9995.
                var scaled = Math.Round(Math.Abs(value)) / Math.Pow(10, 3 * (group + 1));
                // The two places are cut, so the amount lies between the text and the next hundredth.
                Assert.InRange(scaled, shown * (1 - 1e-13), (shown + 0.01) * (1 + 1e-13));
            });
    }

    [Fact]
    public void A_first_call_allocates_no_more_than_its_returned_text_and_a_repeated_one_nothing()
    {
        // Covers plain, rounded, suffixed and negative amounts. Their triples, used for warming
        // up, are all different amounts, so none of these texts is cached before the measurement.
        double[] amounts = [0.5, 12.25, 999.5, 1234.5, 45_678_900, 9.87654e15, -1e300];
        // Warms the code up on other amounts, so that only the texts themselves are weighed below.
        foreach (var amount in amounts)
        {
            (amount * 3).ToScnString();
            (amount * 3).ToScnString(2);
        }

        var texts = 0L;
        // Counts only this thread's allocations, so work on other threads does not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var amount in amounts)
        {
            texts += StringSize(amount.ToScnString());
            texts += StringSize(amount.ToScnString(2));
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var amount in amounts)
        {
            amount.ToScnString();
            amount.ToScnString(2);
        }
        var allocatedAgain = GC.GetAllocatedBytesForCurrentThread() - before;

        // An upper limit, since both calls can yield the same text, as for 1234.5, and need not
        // create it twice.
        Assert.InRange(allocated, 0, texts);
        // The second pass repeats the same amounts and must find each text ready. This fails if
        // something empties the shared cache in between.
        Assert.Equal(0, allocatedAgain);
    }

    // A string object: header, method table, length and the characters with their terminator, aligned to 8 bytes.
    private static long StringSize(string text) => (20 + 2L * (text.Length + 1) + 7) / 8 * 8;
}
