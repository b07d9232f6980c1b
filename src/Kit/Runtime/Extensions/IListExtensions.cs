using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>List helpers; random choices use the engine's shared generator.</summary>
public static class IListExtensions
{
    /// <summary>True when the list is absent or has no elements.</summary>
    public static bool IsNullOrEmpty<T>(this List<T>? list) => list is null || list.Count == 0;

    /// <inheritdoc cref="IsNullOrEmpty{T}(List{T})"/>
    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count == 0;

    /// <inheritdoc cref="IsNullOrEmpty{T}(List{T})"/>
    public static bool IsNullOrEmpty<T>(this ICollection<T>? list) => list is null || list.Count == 0;

    /// <summary>In-place shuffle: each position swaps with a uniform pick from itself to the end.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count - 1; i++)
        {
            var j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Draws until an element passes <paramref name="selectCondition"/> or <paramref name="randomCountMax"/>
    /// draws were made, and returns the last draw (which may have failed). Default for an absent or empty list.
    /// </summary>
    public static T? GetRandomItemInList<T>(this IList<T>? list, int randomCountMax, Predicate<T>? selectCondition)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }
        var item = list[Rng.Range(0, list.Count)];
        for (var draws = 1; selectCondition is not null && !selectCondition(item) && draws < randomCountMax; draws++)
        {
            item = list[Rng.Range(0, list.Count)];
        }
        return item;
    }

    /// <summary>Appends every element of <paramref name="addedList"/>, duplicates included.</summary>
    public static void AddRangeNoDuplicate<T>(this IList<T> itemList, IList<T> addedList)
    {
        ArgumentNullException.ThrowIfNull(itemList);
        ArgumentNullException.ThrowIfNull(addedList);
        foreach (var item in addedList)
        {
            itemList.Add(item);
        }
    }

    /// <summary>Appends only the elements that <paramref name="itemList"/> does not yet contain.</summary>
    public static void AddRangeNoDuplicate2<T>(this IList<T> itemList, IList<T> addedList)
    {
        ArgumentNullException.ThrowIfNull(itemList);
        ArgumentNullException.ThrowIfNull(addedList);
        foreach (var item in addedList)
        {
            if (!itemList.Contains(item))
            {
                itemList.Add(item);
            }
        }
    }

    /// <summary>A bounded history: when adding to a full list the oldest entry goes first.</summary>
    public static void AddValueToList(this List<int>? itemList, int maximumListCount, bool isAddList, int value)
    {
        if (!isAddList)
        {
            return;
        }
        itemList ??= [];
        if (itemList.Count >= maximumListCount && itemList.Count > 0)
        {
            itemList.RemoveAt(0);
        }
        itemList.Add(value);
    }
}
