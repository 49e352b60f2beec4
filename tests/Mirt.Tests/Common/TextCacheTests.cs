/*
 * Checks a text cache that hands back one shared string for equal characters, first directly
 * through `TextCache.Get` and then through the amount and time formatting built on it. Identity is
 * what matters here: `Assert.Same` proves that a string was reused, `Assert.Equal` just that it
 * reads correctly. The last test measures allocated bytes on the current thread, so it must first
 * run the same writes once to fill the cache.
 */
using System.Globalization;
using Mirt.Common;
using Mirt.ScientificNotation;
using Mirt.Tests.ScientificNotation;
using Mirt.Time;

namespace Mirt.Tests.Common;

// Weighs what the shared text cache allocates: never beside the amounts' property tests, which empty it.
[Collection("Runtime")]
public sealed class TextCacheTests
{
    [Fact]
    public void A_text_seen_again_is_the_same_string_and_another_text_is_another()
    {
        // The second lookup passes a fresh char array, so a match has to come from comparing
        // characters and not from the buffer they sit in. An empty input gives `string.Empty`
        // itself.
        var cache = new TextCache(8);
        var first = cache.Get("1.23M".AsSpan());
        var again = cache.Get(new[] { '1', '.', '2', '3', 'M' });
        var other = cache.Get("1.24M".AsSpan());

        Assert.Same(first, again);
        Assert.Equal("1.24M", other);
        Assert.Same(string.Empty, cache.Get([]));
    }

    /// <summary>
    /// In the first row 1234567 and 1234999 both shorten to 1.23M, so two different amounts must
    /// share one string. In the other rows the text changes, and the references must differ too.
    /// </summary>
    [Theory]
    [InlineData(1234567.0, 1234999.0, "1.23M", "1.23M")]
    [InlineData(1234567.0, 1245000.0, "1.23M", "1.24M")]
    [InlineData(12.0, 13.0, "12", "13")]
    public void An_amount_shown_again_gives_the_same_text_and_a_changed_amount_its_own(
        double amount, double changed, string text, string changedText)
    {
        var shown = amount.ToScnString(0);
        var shownAgain = amount.ToScnString(0);
        var shownChanged = changed.ToScnString(0);

        Assert.Equal(text, shown);
        Assert.Same(shown, shownAgain);
        Assert.Equal(changedText, shownChanged);
        Assert.Equal(text == changedText, ReferenceEquals(shown, shownChanged));
    }

    /// <summary>
    /// The decimal separator is part of the cached text, so 12,5 and 12.5 are separate entries and
    /// neither culture can receive the other's text. Returning to the first culture finds the
    /// earlier string again. `InvariantCulture` is read-only, hence the clone before the separator
    /// is changed.
    /// </summary>
    [Fact]
    public void A_kept_amount_text_follows_a_change_of_culture_and_back()
    {
        string before;
        using (new CultureScope(CultureInfo.InvariantCulture))
            before = 12.5.ToScnString(1);
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        string during;
        using (new CultureScope(comma))
            during = 12.5.ToScnString(1);
        string after;
        using (new CultureScope(CultureInfo.InvariantCulture))
            after = 12.5.ToScnString(1);

        Assert.Equal("12.5", before);
        Assert.Equal("12,5", during);
        Assert.Same(before, after);
    }

    /// <summary>
    /// Seven further texts overflow a cache of three, so 07:30 is dropped and its next lookup
    /// builds a new, equal string, which is then kept again. A text one character above `MaxLength`
    /// is not kept: two lookups give two instances.
    /// </summary>
    [Fact]
    public void A_full_cache_starts_again_and_still_gives_every_text_right()
    {
        var cache = new TextCache(3);
        var kept = cache.Get("07:30".AsSpan());
        // `ToArray` forces the lookups to run here; a lazy `Select` would leave the cache unfilled
        // when 07:30 is asked for again.
        var texts = Enumerable.Range(0, 7).Select(i => cache.Get(i.ToString(CultureInfo.InvariantCulture).AsSpan())).ToArray();
        var afterwards = cache.Get("07:30".AsSpan());
        var longText = new string('9', TextCache.MaxLength + 1);

        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], texts);
        Assert.Equal(kept, afterwards);
        Assert.NotSame(kept, afterwards);
        Assert.Same(afterwards, cache.Get("07:30".AsSpan()));
        Assert.Equal(longText, cache.Get(longText.AsSpan()));
        Assert.NotSame(cache.Get(longText.AsSpan()), cache.Get(longText.AsSpan()));
    }

    /// <summary>
    /// Steps of 7 minutes give 206 times, from minute 0 to minute 1435. The first pass creates
    /// their strings, so the second must find them all and add zero bytes.
    /// </summary>
    [Fact]
    public void Writing_times_of_day_shown_before_allocates_nothing()
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        static void WriteAll()
        {
            for (var minute = 0; minute < 24 * 60; minute += 7)
                TimeConvertor.Get(minute * 60.0, TimeFormatType.OnlyHoursMinutes);
        }
        WriteAll();

        var before = GC.GetAllocatedBytesForCurrentThread();
        WriteAll();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
