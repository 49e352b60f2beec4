/*
 * Checks the plain settable amounts in double, int and long, the matching currencies, and the
 * wrappers that present an int as a double or a long. One theory covers the settable types:
 * `SettableKinds` supplies type names, and `Create` turns a name into delegates for reading,
 * setting and subscribing that all speak double. The wrapper tests build their source directly and
 * check that they copy its value at once and pass on its later events.
 */
using Mirt.Common.Currency;
using Mirt.Common.Values;
using Mirt.Common.Values.Wrappers;

namespace Mirt.Tests.Common.Values;

public class ValueTests
{
    /// <summary>
    /// The names must match the cases in `Create`; a name listed here without a case there makes
    /// the theory throw.
    /// </summary>
    public static TheoryData<string> SettableKinds => new()
    {
        nameof(DoubleValue), nameof(IntValue), nameof(LongValue),
        nameof(DoubleCurrency), nameof(IntCurrency), nameof(LongCurrency),
    };

    // Every settable amount seen through doubles, so one table covers the three widths.
    private static (Func<double> Read, Action<double> Set, Action<Action<double>> Subscribe) Create(string kind, int start)
    {
        switch (kind)
        {
            case nameof(DoubleValue):
            {
                var v = new DoubleValue(start);
                return (() => v.Value, x => v.Set(x), h => v.ValueChanged += h);
            }
            case nameof(IntValue):
            {
                var v = new IntValue(start);
                return (() => v.Value, x => v.Set((int)x), h => v.ValueChanged += x => h(x));
            }
            case nameof(LongValue):
            {
                var v = new LongValue(start);
                return (() => v.Value, x => v.Set((long)x), h => v.ValueChanged += x => h(x));
            }
            case nameof(DoubleCurrency):
            {
                var v = new DoubleCurrency(start);
                return (() => v.Value, x => v.Set(x), h => v.ValueChanged += h);
            }
            case nameof(IntCurrency):
            {
                var v = new IntCurrency(start);
                return (() => v.Value, x => v.Set((int)x), h => v.ValueChanged += x => h(x));
            }
            case nameof(LongCurrency):
            {
                var v = new LongCurrency(start);
                return (() => v.Value, x => v.Set((long)x), h => v.ValueChanged += x => h(x));
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    /// <summary>
    /// Setting 5 over 5 must still raise, so listeners cannot treat an event as proof of a
    /// difference. The -3 shows that neither the values nor the currencies stop at 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(SettableKinds))]
    public void Set_stores_the_amount_and_raises_even_when_it_is_unchanged(string kind)
    {
        var (read, set, subscribe) = Create(kind, 5);
        var raised = new List<double>();
        subscribe(raised.Add);

        set(5);
        set(-3);

        Assert.Equal([5.0, -3.0], raised);
        Assert.Equal(-3, read());
    }

    /// <summary>
    /// 5,000,000,000 is above `int.MaxValue`, 2,147,483,647, so any narrowing to int on the way
    /// would change it.
    /// </summary>
    [Fact]
    public void A_long_value_holds_amounts_beyond_the_int_range()
    {
        var value = new LongValue(5_000_000_000);

        Assert.Equal(5_000_000_000, value.Value);
    }

    /// <summary>
    /// The wrapper holds 4 without waiting for an event. The source raises for both sets of 9, and
    /// the wrapper forwards both, including the one that changes nothing.
    /// </summary>
    [Fact]
    public void Int_to_double_wrapper_takes_the_source_value_and_follows_it()
    {
        var source = new IntValue(4);
        var wrapper = new IntToDoubleValueWrapper(source);
        var raised = new List<double>();
        wrapper.ValueChanged += raised.Add;

        var initial = wrapper.Value;
        source.Set(9);
        source.Set(9);

        Assert.Equal(4.0, initial);
        Assert.Equal(9.0, wrapper.Value);
        Assert.Equal([9.0, 9.0], raised);
    }

    /// <summary>
    /// Both ends of the int range must survive the widening, the negative one with its sign.
    /// </summary>
    [Fact]
    public void Int_to_long_wrapper_takes_the_source_value_and_follows_it()
    {
        var source = new IntValue(int.MaxValue);
        var wrapper = new IntToLongValueWrapper(source);
        var raised = new List<long>();
        wrapper.ValueChanged += raised.Add;

        var initial = wrapper.Value;
        source.Set(int.MinValue);

        Assert.Equal(int.MaxValue, initial);
        Assert.Equal([(long)int.MinValue], raised);
    }
}
