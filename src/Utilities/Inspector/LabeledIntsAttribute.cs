using System.Globalization;

namespace Tessel;

/// <summary>Integers shown with labels, from "number:label" texts or from an enumeration's names.</summary>
public class LabeledIntsAttribute : FieldDrawerAttribute
{
    public Dictionary<int, string> dict = [];
    public bool flexible;

    public LabeledIntsAttribute(string[] strs)
    {
        foreach (var s in strs)
        {
            var parts = s.Split(':');
            if (parts.Length > 1 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key))
            {
                dict[key] = parts[1];
            }
        }
    }

    public LabeledIntsAttribute(Type t)
    {
        if (!t.IsEnum)
        {
            return;
        }
        foreach (var value in Enum.GetValues(t))
        {
            dict[AsInt32(value)] = Enum.GetName(t, value)!;
        }
    }

    // Values of wide or unsigned enumerations wrap into a 32-bit integer instead of overflowing.
    private static int AsInt32(object value) => Type.GetTypeCode(value.GetType()) switch
    {
        TypeCode.UInt64 => unchecked((int)Convert.ToUInt64(value, CultureInfo.InvariantCulture)),
        _ => unchecked((int)Convert.ToInt64(value, CultureInfo.InvariantCulture)),
    };

    public bool HasLabel(int i) => dict.ContainsKey(i);

    public string? GetLabel(int i) => dict.GetOrDefault(i, null);
}
