/*
 * Tests the time pickers, the repeating intervals built from them and the calendar steps, using
 * fixed UTC dates so that results do not depend on the machine's clock or time zone.
 */
using Tessel.Times;

namespace Tessel.Tests.Times;

public sealed class TimeTests
{
    private static DateTime Utc(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, DateTimeKind.Utc);

    [Fact]
    public void DefaultSeriesContainNothing()
        => Assert.False(new TimeIntervalPicker().IsInAnyInterval(Utc(2001, 5, 5), out _));

    [Fact]
    public void DailyWindowsIncludeTheirEnds()
    {
        // A window opens each day at 00:00 and lasts two hours. Counting from zero at 1 January
        // 2000, 3 January has index 2; 02:00 is still inside, 03:00 is not.
        var picker = new TimeIntervalPicker { interval = new TimePicker(0, 0, 1), duration = new TimePicker(0, 0, 0, 2, 0, 0) };
        Assert.True(picker.IsInAnyInterval(Utc(2000, 1, 3, 1), out var iv));
        Assert.Equal(2, iv.index);
        Assert.True(picker.IsInAnyInterval(Utc(2000, 1, 3, 2), out _));
        Assert.False(picker.IsInAnyInterval(Utc(2000, 1, 3, 3), out _));
        Assert.False(picker.IsInAnyInterval(Utc(1999, 12, 31), out _));
    }

    [Fact]
    public void ModesMeasureTheStepFromStartsOrEnds()
    {
        var hour = new TimePicker(0, 0, 0, 1, 0, 0);
        // Here the step runs from the end of one window to the start of the next: one hour open
        // plus one hour of gap puts the starts at 0, 2 and 4 o'clock.
        var endToStart = new TimeIntervalPicker { mode = TimeIntervalPicker.IntervalModes.EndToStart, interval = hour, duration = hour };
        Assert.Equal([Utc(2000, 1, 1), Utc(2000, 1, 1, 2), Utc(2000, 1, 1, 4)], Enumerable.Range(0, 3).Select(i => endToStart.GetInterval(i).start));
        var none = new TimeIntervalPicker { mode = TimeIntervalPicker.IntervalModes.StartToEnd, interval = hour, duration = hour };
        Assert.False(none.IsInAnyInterval(Utc(2000, 1, 1, 0, 30), out _));

        // Steps build on each other: 31 January goes to 29 February, and from there to 29 March,
        // not to 31 March.
        var monthly = new TimeIntervalPicker { startFrom = new TimePicker(2000, 1, 31), interval = new TimePicker(0, 1, 0) };
        Assert.Equal(Utc(2000, 3, 29), monthly.GetInterval(2).start);
    }

    [Fact]
    public void PeriodsStepTheCalendar()
    {
        Assert.Equal(Utc(2000, 2, 29), TimePeriodUtils.AddPeriod(Utc(2000, 1, 31), TimePeriodType.Month, 1));
        Assert.Equal(Utc(2000, 1, 15), TimePeriodUtils.AddPeriod(Utc(2000, 1, 1), TimePeriodType.Week, 2));
        // An undefined period leaves the date as it is.
        Assert.Equal(Utc(2000, 1, 1), TimePeriodUtils.AddPeriod(Utc(2000, 1, 1), (TimePeriodType)55, 9));
        // At either end of the scale the period returns itself.
        Assert.Equal(TimePeriodType.Year, TimePeriodUtils.GetUpperPeriod(TimePeriodType.Year));
        Assert.Equal(TimePeriodType.Tick, TimePeriodUtils.GetLowerPeriod(TimePeriodType.Tick));
        // The common period above a day is the month, skipping the week.
        Assert.Equal(TimePeriodType.Month, TimePeriodUtils.GetUpperCommonPeriod(TimePeriodType.Day));
        Assert.Equal(TimePeriodType.Week, TimePeriodUtils.GetUpperCommonPeriod(TimePeriodType.Week));
        TimePeriodUtils.GetPickableValues(TimePeriodType.Month, out var values, out var labels);
        Assert.Equal(12, values!.Length);
        Assert.Equal("Dec", labels![11]);
        Assert.Equal("_", TimePeriodUtils.GetShortName((TimePeriodType)3));
    }

    [Fact]
    public void PickerArithmetic()
    {
        var p = new TimePicker(5, 7, 9, 0, 0, 0);
        // Each part is divided as an integer and loses its remainder: 5, 7, 9 become 2, 3, 4.
        // Dividing by zero gives zeros instead of throwing.
        var half = p / 2;
        Assert.Equal((2, 3, 4), (half.year, half.month, half.day));
        var zero = p / 0;
        Assert.Equal((0, 0, 0), (zero.year, zero.month, zero.day));
        Assert.Equal(-5, (p / -1).year);
        Assert.Equal(Utc(2000, 1, 1), Utc(2005, 8, 10) - p);
        // One second is 10,000,000 ticks, so 1.5 seconds is 15,000,000.
        Assert.Equal(15_000_000, new TimeSpanPicker { seconds = 1.5 }.TimeSpan.Ticks);
        Assert.False(new TimePicker(2000, 13, 1).TryGetDateTime(out _));
        Assert.Equal(86_400d, new TimePicker(1970, 1, 2).GetTimeAsSecondFromEpoch());
    }
}
