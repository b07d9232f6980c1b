/*
 * Checks the text helpers (ordinals, Roman numerals, edit distance, short number forms) and the
 * time helpers (tick conversion, duration texts, trimming, stopwatch). Most cases sit on a
 * rounding or unit boundary, where a change of rounding mode would show first. The stopwatch test
 * also reads the log of the world entered by WorldTest, so nothing else may log before its last
 * assertion.
 */
using System.Numerics;

namespace Tessel.Tests.Text;

public class StringAndTimeTests : WorldTest
{
    /// <summary>
    /// 11 to 13 take "th" despite their last digit, and 111 and 112 show that the last two digits
    /// decide. Zero and negative numbers get no suffix.
    /// </summary>
    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(111, "111th")]
    [InlineData(112, "112th")]
    [InlineData(0, "0")]
    [InlineData(-3, "-3")]
    public void Ordinals(int i, string expected) => Assert.Equal(expected, StringUtils.ToOrdinals(i));

    [Fact]
    public void RomanNumeralsAndDistances()
    {
        // Zero is accepted and gives an empty text; 4000 and -1 throw.
        Assert.Equal(["MCMXCIV", "MMMCMXCIX", "IV", "IX", "XL", ""], new[] { 1994, 3999, 4, 9, 40, 0 }.Select(StringUtils.ToRoman));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.ToRoman(4000));
        Assert.Contains("insert value betwheen 1 and 3999", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtils.ToRoman(-1));
        // Two edits: drop the f, append an n. Null counts as empty below, and case differences
        // count as edits.
        Assert.Equal(2, StringUtils.LevenshteinDistance("flaw", "lawn"));
        Assert.Equal(3, StringUtils.LevenshteinDistance(null, "abc"));
        Assert.Equal(3, StringUtils.LevenshteinDistance("ABC", "abc"));
        Assert.Equal(0, StringUtils.LevenshteinDistance("", null));
        Assert.Matches("^[0-9a-f]{64}$", StringUtils.FastHash(""));
        Assert.NotEqual(StringUtils.FastHash("a"), StringUtils.FastHash("A"));
    }

    /// <summary>
    /// The unit is picked before rounding: 999999 becomes 999.999 and then "1000K", not "1M".
    /// Halves round to even, as 2.5 and 3.5 show. Letters start at 1e15, so 1e90 is 25 steps of a
    /// thousand later, "z", and 1e93 continues with "aa".
    /// </summary>
    [Theory]
    [InlineData(1500d, 2, "1.5K")]
    [InlineData(999d, 2, "999")]
    [InlineData(999999d, 2, "1000K")]
    [InlineData(-2500000d, 2, "-2.5M")]
    [InlineData(1.2345e15, 2, "1.23a")]
    [InlineData(2.5, 0, "2")]
    [InlineData(3.5, 0, "4")]
    [InlineData(1e90, 0, "1z")]
    [InlineData(1e93, 0, "1aa")]
    [InlineData(1e96, 0, "1ab")]
    public void ShortFormsOfDoubles(double d, int decimals, string expected) => Assert.Equal(expected, StringUtils.ShortFormat(d, decimals));

    /// <summary>
    /// Big integers are cut, not rounded: 1999 gives 1.99K, and 1500 without decimals gives 1K.
    /// </summary>
    [Theory]
    [InlineData(1050, 2, "1.05K")]
    [InlineData(1999, 2, "1.99K")]
    [InlineData(1000, 2, "1K")]
    [InlineData(1500, 0, "1K")]
    [InlineData(-2500000, 1, "-2.5M")]
    public void ShortFormsOfBigIntegers(long d, int decimals, string expected) => Assert.Equal(expected, StringUtils.ShortFormat(new BigInteger(d), decimals));

    [Fact]
    public void TicksAndDurations()
    {
        // A millisecond has 10,000 ticks, so this is -1.5 cut towards zero; rounding down would
        // give -2.
        Assert.Equal(-1d, TimeUtils.TickToMillisec(-15_000));
        Assert.Equal(1d, TimeUtils.TickToMillisec(15_000));
        Assert.Equal(0d, TimeUtils.TickToSecond(9_999_999));
        Assert.Equal(36_000_000_000L, TimeUtils.HourToTick(1));

        var span = new TimeSpan(1, 2, 3, 4).Ticks;
        Assert.Equal("1d 2h", TimeUtils.UnitsString(span));
        Assert.Equal("1d 2h 3m 4s", TimeUtils.UnitsString(span, 4));
        // Units that are zero are skipped and don't use up one of the two default places.
        Assert.Equal("1d 5m", TimeUtils.UnitsString(new TimeSpan(1, 0, 5, 0).Ticks));
        Assert.Equal("", TimeUtils.UnitsString(0));

        Assert.Equal("01:02:05", TimeUtils.HoursDisplayTime(3725));
        // Rounding to 120 seconds comes before the split into units, otherwise the text could read
        // 00:01:60.
        Assert.Equal("00:02:00", TimeUtils.HoursDisplayTime(119.6));
        Assert.Equal("00:01:59", TimeUtils.HoursDisplayTime(119.4));
        Assert.Equal("100:00:00", TimeUtils.HoursDisplayTime(360000));

        var date = new DateTime(2026, 1, 2, 12, 34, 56, 789, DateTimeKind.Utc);
        var trimmed = TimeUtils.Trim(date, TimeInterval.Sec.ticks);
        // DateTime equality ignores Kind, so it is compared separately.
        Assert.Equal((new DateTime(2026, 1, 2, 12, 34, 56, DateTimeKind.Utc), DateTimeKind.Utc), (trimmed, trimmed.Kind));

        var watch = TimeUtils.BeginStopwatch("load");
        Thread.Sleep(30);
        var took = watch.Stop(false);
        Assert.InRange(took, 25, 10_000);
        Thread.Sleep(20);
        // Time has gone on since Stop, so an equal reading proves that the watch really halted.
        // Passing false also kept the log empty.
        Assert.Equal(took, watch.sw.ElapsedMilliseconds);
        Assert.Empty(LogLines.Entries);
        TimeUtils.BeginStopwatch("load").Stop();
        Assert.Matches("^<color=#808080FF>Stopwatch: </color>load took \\d+ ms$", LogLines.Entries.Single().Message);
    }
}
