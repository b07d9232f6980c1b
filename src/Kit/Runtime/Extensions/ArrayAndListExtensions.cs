using System.Text;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>
/// Array, list and dictionary helpers. The list operations shared with <see cref="IListExtensions"/> are
/// plain static methods here, so that calling them as extensions is never ambiguous.
/// </summary>
public static class ArrayAndListExtensions
{
    public static bool IsNullOrEmpty<T>(T[]? array) => array is null || array.Length == 0;

    public static bool IsNullOrEmpty<T>(List<T>? list) => IListExtensions.IsNullOrEmpty(list);

    public static bool IsNullOrEmpty<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary) => dictionary is null || dictionary.Count == 0;

    public static void Shuffle<T>(IList<T> list) => IListExtensions.Shuffle(list);

    public static T? GetRandomItemInList<T>(IList<T>? list, int randomCountMax, Predicate<T>? selectCondition)
        => IListExtensions.GetRandomItemInList(list, randomCountMax, selectCondition);

    public static void AddRangeNoDuplicate<T>(IList<T> itemList, IList<T> addedList) => IListExtensions.AddRangeNoDuplicate(itemList, addedList);

    public static void AddRangeNoDuplicate2<T>(IList<T> itemList, IList<T> addedList) => IListExtensions.AddRangeNoDuplicate2(itemList, addedList);

    public static void AddValueToList(List<int>? itemList, int maximumListCount, bool isAddList, int value)
        => IListExtensions.AddValueToList(itemList, maximumListCount, isAddList, value);

    /// <summary>The element at a uniform index.</summary>
    public static T GetRandomElement<T>(this T[] array) => array[Rng.Range(0, array.Length)];

    /// <inheritdoc cref="GetRandomElement{T}(T[])"/>
    public static T GetRandomElement<T>(this List<T> list) => list[Rng.Range(0, list.Count)];

    public static void ShuffleArray<T>(this T[] array) => IListExtensions.Shuffle(array);

    public static void ShuffleList<T>(this List<T> list) => IListExtensions.Shuffle(list);

    /// <summary>The elements' texts joined by <paramref name="separator"/>; "" for an absent or empty array.</summary>
    public static string ToString<T>(this T[]? array, string separator) => Join(array, separator);

    public static string ToString<T>(this T[]? array, char separator) => Join(array, separator.ToString());

    public static string ToString<T>(this List<T>? list, string separator) => Join(list, separator);

    public static string ToString<T>(this List<T>? list, char separator) => Join(list, separator.ToString());

    private static string Join<T>(IList<T>? items, string separator)
    {
        if (items is null || items.Count == 0)
        {
            return "";
        }
        var text = new StringBuilder();
        for (var i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                text.Append(separator);
            }
            text.Append(items[i]);
        }
        return text.ToString();
    }
}
