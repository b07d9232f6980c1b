using System.Globalization;

namespace Tessel;

/// <summary>
/// The conversion a binding applies to its source value: text through a format, or a number or boolean
/// parsed from the value's text with a default for values that do not parse.
/// </summary>
[Serializable]
public class DataConverter
{
    public enum Type
    {
        None = 0,
        String = 1,
        Int = 2,
        Long = 3,
        Float = 4,
        Double = 5,
        Bool = 6,
        NotBool = 7,
        ReverseBool = 8,
        LowerCaseString = 9,
        UpperCaseString = 10,
        CapitalizedString = 11,
    }

    public Type type;
    public string format = "{0}";
    public double defaultValue;

    public DataConverter Clone() => new() { type = type, format = format, defaultValue = defaultValue };

    /// <summary>The value converted by <see cref="type"/>.</summary>
    public object? Convert(object? value) => type switch
    {
        Type.String or Type.CapitalizedString => Formatted(value),
        Type.LowerCaseString => Formatted(value).ToLowerInvariant(),
        Type.UpperCaseString => Formatted(value).ToUpperInvariant(),
        Type.Int => value is int ? value : int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : (int)Math.Clamp(Math.Truncate(defaultValue), int.MinValue, int.MaxValue),
        Type.Long => value is long ? value : long.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : (long)Math.Truncate(defaultValue),
        Type.Float => value is float ? value : float.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : (float)defaultValue,
        Type.Double => value is double ? value : double.TryParse(Text(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : defaultValue,
        Type.Bool => ToBool(value),
        Type.NotBool => !ToBool(value),
        Type.ReverseBool => value is bool b ? !b : !ToBool(value),
        _ => value,
    };

    /// <summary>True for the signed and unsigned integers of 8 to 64 bits, both floating-point types and decimal.</summary>
    public static bool IsNumericType(System.Type? type)
    {
        if (type is null)
        {
            return false;
        }
        return System.Type.GetTypeCode(type) is TypeCode.SByte or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16
            or TypeCode.Int32 or TypeCode.UInt32 or TypeCode.Int64 or TypeCode.UInt64
            or TypeCode.Single or TypeCode.Double or TypeCode.Decimal;
    }

    private string Formatted(object? value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private static string Text(object? value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);

    private bool ToBool(object? value) => value switch
    {
        bool b => b,
        int i => i != 0,
        string => int.TryParse(Text(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed != 0 : Math.Truncate(defaultValue) != 0,
        // Other numbers follow the integer rule: true when not zero.
        _ when value is not null && IsNumericType(value.GetType()) => System.Convert.ToDouble(value, CultureInfo.InvariantCulture) != 0,
        null => false,
        _ => true,
    };
}
