namespace Core.Data;

/// <summary>Stored forms of booleans (1 and 0) and points in time (100 ns ticks since 1 January of year 1).</summary>
public static class DataConverter
{
    public static int Serialize(bool value) => value ? 1 : 0;

    /// <summary>True for any non-zero integer.</summary>
    public static bool Deserialize(int value) => value != 0;

    public static long Serialize(DateTime value) => value.Ticks;

    /// <summary>The point in time of a tick count, with no time zone attached.</summary>
    public static DateTime Deserialize(long ticks) => new(ticks, DateTimeKind.Unspecified);
}
