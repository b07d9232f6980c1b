using System.Text.Json;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>List shuffles, number remapping, suffix trimming and a JSON list envelope.</summary>
public static class GameHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The JSON envelope of a list: an object whose one member "Items" holds the array.</summary>
    [Serializable]
    public sealed class Wrapper<T>
    {
        public List<T> Items = [];
    }

    public static List<string> MixStringList(List<string> list) => MixElementList(list);

    /// <summary>Swaps each position with a uniformly drawn one from the engine's shared generator; returns the list.</summary>
    public static List<T> MixElementList<T>(List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Rng.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    /// <summary>Shuffles both lists in place and pairs them: prefix[i] + " " + suffixes[i] for every prefix.</summary>
    public static List<string> MixTwoListString(List<string> prefix, List<string> suffixes)
    {
        MixStringList(prefix);
        MixStringList(suffixes);
        var result = new List<string>(prefix.Count);
        for (var i = 0; i < prefix.Count; i++)
        {
            result.Add(prefix[i] + " " + suffixes[i]);
        }
        return result;
    }

    /// <summary>Maps a value from one range onto another, without clamping.</summary>
    public static float Remap(float _value, float _from1, float _to1, float _from2, float _to2)
        => (_value - _from1) * (_to2 - _from2) / (_to1 - _from1) + _from2;

    /// <summary>Cuts one trailing <paramref name="value"/> off <paramref name="source"/>.</summary>
    public static string TrimEnd(string source, string value)
        => value.Length > 0 && source.EndsWith(value, StringComparison.Ordinal) ? source[..source.LastIndexOf(value, StringComparison.Ordinal)] : source;

    public static string ToJson<T>(List<T> list) => ToJson(list, false);

    public static string ToJson<T>(List<T> list, bool prettyPrint)
        => JsonSerializer.Serialize(new Wrapper<T> { Items = list }, prettyPrint ? Pretty : Compact);

    /// <summary>The list read back from its envelope; the empty text gives an empty list.</summary>
    public static List<T> FromJson<T>(string json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return [];
        }
        return JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Items ?? [];
    }
}
