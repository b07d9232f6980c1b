namespace Tessel;

public static partial class MathUtils
{
    /// <summary>The enumeration value <paramref name="shift"/> places after <paramref name="val"/> in ascending unsigned value order; false (and the value unchanged) when there is none.</summary>
    public static bool ShiftEnum<T>(T val, int shift, bool loop, out T shifted)
    {
        shifted = val;
        if (!typeof(T).IsEnum)
        {
            return false;
        }
        var values = EnumValues<T>.Sorted;
        var index = Array.IndexOf(values, val);
        if (index < 0)
        {
            return false;
        }
        var j = index + shift;
        if (loop)
        {
            j = Repeat(j, values.Length);
        }
        if (j < 0 || j >= values.Length)
        {
            return false;
        }
        shifted = values[j];
        return true;
    }

    public static bool ShiftEnum<T>(ref T val, int shift, bool loop)
    {
        if (!ShiftEnum(val, shift, loop, out var shifted))
        {
            return false;
        }
        val = shifted;
        return true;
    }

    public static bool GetNextEnum<T>(T val, bool loop, out T next) => ShiftEnum(val, 1, loop, out next);

    public static bool GetPrevEnum<T>(T val, bool loop, out T next) => ShiftEnum(val, -1, loop, out next);

    /// <summary>An enumeration's defined values in ascending unsigned order, duplicates kept; read once per type.</summary>
    private static class EnumValues<T>
    {
        public static readonly T[] Sorted = typeof(T).IsEnum
            ? [.. Enum.GetValues(typeof(T)).Cast<T>().OrderBy(static v => ToUnsigned(v!))]
            : [];

        private static ulong ToUnsigned(object value) => Type.GetTypeCode(Enum.GetUnderlyingType(value.GetType())) switch
        {
            TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 => unchecked((ulong)Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)),
            _ => Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}
