/*
 * Pins down the time helpers: duration text, weekday arithmetic, conversion to and from seconds
 * counted from the start of 2015, and the server time offset. The first three groups use fixed
 * inputs and exact results. The last reads the real clock, so it compares within ranges and then
 * enters a second world to show that the offset belongs to one world.
 */
using Korvane.Core.Runtime.Utils;

namespace Marrowby.Kit.Tests.Utils;

public sealed class TimeUtilsTests : WorldTest
{
    /// <summary>
    /// At most two parts are written and zero parts are skipped: 3601 gives hours and seconds,
    /// while 3661 has minutes to show and drops its second. Minutes and seconds are joined by a
    /// space, the larger pairs by a colon. Negative input reads as 0s.
    /// </summary>
    [Theory]
    [InlineData(0L, "0s")]
    [InlineData(-5L, "0s")]
    [InlineData(45L, "45s")]
    [InlineData(59L, "59s")]
    [InlineData(60L, "1m")]
    [InlineData(125L, "2m 5s")]
    [InlineData(3600L, "1h")]
    [InlineData(3601L, "1h:1s")]
    [InlineData(3661L, "1h:1m")]
    [InlineData(86399L, "23h:59m")]
    [InlineData(86400L, "1d")]
    [InlineData(86460L, "1d:1m")]
    [InlineData(90061L, "1d:1h")]
    public void FormatTimeWritesTheTwoLargestParts(long seconds, string expected)
        => Assert.Equal(expected, TimeUtils.FormatTime(seconds));

    [Fact]
    public void WeekDayArithmetic()
    {
        var monday = new DateTime(2026, 12, 28, 9, 15, 0);
        var sunday = new DateTime(2027, 1, 3, 8, 0, 0);
        var wednesday = new DateTime(2026, 12, 30, 15, 30, 0);

        // The next weekday is strictly later, so asking for Monday on a Monday gives the one seven
        // days on.
        Assert.Equal(monday.AddDays(7), TimeUtils.NextDayOfWeek(monday, DayOfWeek.Monday));
        Assert.Equal(monday.AddDays(1), TimeUtils.NextDayOfWeek(monday, DayOfWeek.Tuesday));
        // With Monday as first day, Sunday closes its week: this week's Monday is 6 days back, the
        // next is 1 day ahead and the previous one 6 + 7 = 13 days back. The time of day is kept.
        Assert.Equal(sunday.AddDays(-6), TimeUtils.GetThisWeekDay(sunday, DayOfWeek.Monday));
        Assert.Equal(sunday.AddDays(1), TimeUtils.GetNextWeekDay(sunday, DayOfWeek.Monday));
        Assert.Equal(sunday.AddDays(-13), TimeUtils.GetPreviousWeekDay(sunday, DayOfWeek.Monday));
        // Unlike the calls above, this one also drops the time of day.
        Assert.Equal(new DateTime(2026, 12, 28), TimeUtils.StartOfWeek(wednesday, DayOfWeek.Monday));
        Assert.Equal("Saturday", TimeUtils.GetDayOfWeekName(6));
        // Valid indexes run from 0 for Sunday to 6 for Saturday; anything past them gives an empty
        // string.
        Assert.Equal("", TimeUtils.GetDayOfWeekName(7));
    }

    [Fact]
    public void EpochConversionsRoundTripAndMidnightDropsTheTimeOfDay()
    {
        var date = new DateTime(2020, 5, 17, 13, 45, 30);
        var seconds = TimeUtils.ConvertToTimeInSecondLong(date);

        Assert.Equal(date, TimeUtils.ConvertToDateTimeLong(seconds));
        // The cast fits, since the span from 2015 to this date is about 170 million seconds.
        Assert.Equal(date, TimeUtils.ConvertToDateTime((int)seconds));
        Assert.Equal((ulong)seconds, TimeUtils.ConvertToTimeInSecond(date));
        Assert.Equal(seconds - (13 * 3600 + 45 * 60 + 30), TimeUtils.GetMidnightTimeOfDate(date));
        Assert.Equal(0, TimeUtils.ConvertToTimeInSecondLong(TimeUtils.Jan1st2015));
        // A date before the epoch would be negative, which the unsigned result cannot hold, so it
        // becomes 0.
        Assert.Equal(0UL, TimeUtils.ConvertToTimeInSecond(new DateTime(2014, 6, 1)));
        Assert.Equal("dd/MMM/yyyy HH:mm:ss", TimeUtils.GetDateTimeFormat());
    }

    [Fact]
    public void ServerTimeShiftsEveryCurrentReadingAndOnlyInItsOwnWorld()
    {
        var device = TimeUtils.GetCurrentTimeInSecond();
        var deviceMs = TimeUtils.GetCurrentTimeInMilisecond();
        Assert.InRange(device - TimeUtils.ConvertToTimeInSecondLong(DateTime.Now), -1, 1);

        TimeUtils.Setup(device + 100);

        // The ranges leave a second or two for the clock to tick between readings.
        Assert.InRange(TimeUtils.GetCurrentTimeInSecond() - device, 99, 102);
        Assert.InRange(TimeUtils.GetCurrentTimeInMilisecond() - deviceMs, 99_000, 102_000);
        Assert.InRange((TimeUtils.GetCurrentDateTime() - DateTime.Now).TotalSeconds, 98, 102);
        using (new World().Enter())
        {
            Assert.InRange(TimeUtils.GetCurrentTimeInSecond() - device, -1, 2);
        }
    }
}
