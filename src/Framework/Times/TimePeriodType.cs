/*
 * Gives each unit an explicit number that is no length or conversion factor.
 */
namespace Tessel.Times;

/// <summary>Named units of time.</summary>
public enum TimePeriodType
{
    Tick = 1,
    Nanosecond = 10,
    Millisecond = 20,
    Second = 30,
    Minute = 40,
    Hour = 50,
    Day = 60,
    Week = 70,
    Month = 80,
    Year = 90,
}
