/*
 * Checks ScientificNotationData, which holds an amount as a mantissa times ten to the power of
 * Order. Positive amounts from 1e15 up are scaled so that the mantissa keeps fifteen integer
 * digits; smaller and negative ones are stored unchanged with order 0. Fixed cases, random
 * amounts, the largest double and a pass through JSON each check that the amount comes back.
 */
using System.Text.Json;
using CsCheck;
using Mirt.ScientificNotation;

namespace Mirt.Tests.ScientificNotation;

public class ScientificNotationDataTests
{
    /// <summary>
    /// Worked case: 2.5e20 has 21 integer digits, six more than fifteen, so it becomes 2.5e14 with
    /// order 6. The split starts exactly at 1e15, and -5e20 is not split at all.
    /// </summary>
    public static TheoryData<double, double, int> Constructions => new()
    {
        { 0, 0, 0 },
        { 0.25, 0.25, 0 },
        { 1e-300, 1e-300, 0 },
        { 1500, 1500, 0 },
        { 1e14, 1e14, 0 },
        { 99_999_999_999_999, 99_999_999_999_999, 0 },
        { 1e15, 1e14, 1 },
        { 2.5e20, 2.5e14, 6 },
        { -5e20, -5e20, 0 },
    };

    [Theory]
    [MemberData(nameof(Constructions))]
    public void An_amount_is_split_into_mantissa_and_order_and_converts_back(double value, double mantissa, int order)
    {
        var data = ScientificNotationData.FromDouble(value);

        Assert.Equal(new ScientificNotationData(mantissa, order), data);
        Assert.Equal(value, data.ToDouble());
    }

    [Fact]
    public void Any_positive_amount_converts_back_within_rounding_and_keeps_fifteen_integer_digits()
    {
        // Drawing the exponent evenly spreads the amounts over all magnitudes. The product can
        // overflow near the top, 10 times 10^308.25 for instance, so it is capped at the largest
        // double.
        Gen.Double[0, 308.25].Select(Gen.Double[1, 10], (e, m) => Math.Min(m * Math.Pow(10, e), double.MaxValue))
            .Sample(value =>
            {
                var data = ScientificNotationData.FromDouble(value);

                Assert.True(data.Order >= 0);
                if (data.Order == 0)
                {
                    Assert.Equal(value, data.Mantissa);
                    return;
                }
                // log10 may land one ulp either side of a power of ten, hence the relative slack.
                Assert.InRange(data.Mantissa, 1e14 * (1 - 1e-15), 1e15 * (1 + 1e-15));
                // About two units of double precision, which leaves room for the rounding of one
                // scaling each way.
                Assert.InRange(Math.Abs(data.ToDouble() - value) / value, 0, 4.5e-16);
            });
    }

    [Fact]
    public void The_largest_amount_survives_the_round_trip_without_becoming_infinite()
    {
        var back = ScientificNotationData.FromDouble(double.MaxValue).ToDouble();

        // Rounding upwards while multiplying back could pass the largest double and give infinity,
        // so this is checked before closeness.
        Assert.True(double.IsFinite(back));
        Assert.Equal(double.MaxValue, back, double.MaxValue * 1e-15);
    }

    [Fact]
    public void The_record_round_trips_through_the_save_json()
    {
        // Large enough to be split, with order 6, so both parts have to survive the JSON.
        var data = ScientificNotationData.FromDouble(123_456_789_012_345_678_901.0);

        var json = JsonSerializer.Serialize(data);
        var read = JsonSerializer.Deserialize<ScientificNotationData>(json);

        Assert.Equal(data, read);
        Assert.DoesNotContain("Epsilon", json);
    }
}
