using System.Globalization;
using System.Net;

namespace Plinth;

public sealed partial class PlinthLog
{
    /// <summary>
    /// Turns a key/value array into an ordered parameter map: a repeated key keeps its first place and takes
    /// the later value. A trailing key without a value, and a null key, are left out.
    /// </summary>
    public static List<KeyValuePair<string, object?>> ToParameterMap(object?[]? keyValues)
    {
        var map = new List<KeyValuePair<string, object?>>();
        if (keyValues is null)
        {
            return map;
        }
        for (var i = 0; i + 1 < keyValues.Length; i += 2)
        {
            if (keyValues[i] is not { } keyObject)
            {
                continue;
            }
            var key = Convert.ToString(keyObject, CultureInfo.InvariantCulture) ?? "";
            var at = map.FindIndex(p => p.Key == key);
            var pair = new KeyValuePair<string, object?>(key, keyValues[i + 1]);
            if (at >= 0)
            {
                map[at] = pair;
            }
            else
            {
                map.Add(pair);
            }
        }
        return map;
    }

    /// <summary>The query text of a parameter map, or null when it is empty. Keys are sent as they are.</summary>
    public static string? BuildParams(List<KeyValuePair<string, object?>> parameters)
        => parameters.Count == 0 ? null : string.Join("&", parameters.Select(p => p.Key + "=" + ConvertValue(p.Value)));

    /// <summary>A value as it travels in a query: its type marked by a prefix, texts escaped.</summary>
    public static string ConvertValue(object? value) => value switch
    {
        null => "",
        int i => "_i" + i.ToString(CultureInfo.InvariantCulture),
        float f => "_f" + f.ToString(CultureInfo.InvariantCulture),
        bool b => "_b" + (b ? "True" : "False"),
        long l => "_l" + l.ToString(CultureInfo.InvariantCulture),
        double d => "_d" + d.ToString(CultureInfo.InvariantCulture),
        int[] a => "_I" + string.Join(';', a.Select(x => x.ToString(CultureInfo.InvariantCulture))),
        float[] a => "_F" + string.Join(';', a.Select(x => x.ToString(CultureInfo.InvariantCulture))),
        bool[] a => "_B" + string.Join(';', a.Select(x => x ? "True" : "False")),
        long[] a => "_L" + string.Join(';', a.Select(x => x.ToString(CultureInfo.InvariantCulture))),
        double[] a => "_D" + string.Join(';', a.Select(x => x.ToString(CultureInfo.InvariantCulture))),
        string[] a => "_S" + string.Join(';', a.Select(x => Escape(x ?? ""))),
        _ => Escape(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    /// <summary>Form encoding of UTF-8 text: a space as '+', other reserved and non-ASCII bytes as %XX.</summary>
    public static string Escape(string text) => WebUtility.UrlEncode(text);
}
