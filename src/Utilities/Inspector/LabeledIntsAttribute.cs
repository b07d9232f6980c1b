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
            dict[Convert.ToInt32(value, CultureInfo.InvariantCulture)] = Enum.GetName(t, value)!;
        }
    }

    public bool HasLabel(int i) => dict.ContainsKey(i);

    public string? GetLabel(int i) => dict.GetOrDefault(i, null);
}
