using System.Collections;

namespace Halvard;

/// <summary>
/// An array indexed by the values of an enumeration, one entry per value in the platform's order
/// (ascending by value). A value not declared in the enumeration, or an array too short, fails with an
/// index error.
/// </summary>
/// <typeparam name="TEnum">The enumeration.</typeparam>
/// <typeparam name="TItem">The entry type.</typeparam>
[Serializable]
public class EnumResource<TEnum, TItem> : IEnumerable<KeyValuePair<TEnum, TItem>>
    where TEnum : struct, Enum
{
    private static readonly TEnum[] EnumValues = Enum.GetValues<TEnum>();

    /// <summary>The entries, filled by designers.</summary>
    public TItem[] items = [];

    /// <summary>Every value of the enumeration, in order.</summary>
    public IReadOnlyList<TEnum> Keys => EnumValues;

    public TItem[] Values => items;

    public int Count => items.Length;

    public TItem this[TEnum enumValue]
    {
        get => Get(enumValue);
        set => Set(enumValue, value);
    }

    public TItem Get(TEnum enumValue) => items[IndexOf(enumValue)];

    public void Set(TEnum enumValue, TItem itemValue) => items[IndexOf(enumValue)] = itemValue;

    public IEnumerator<KeyValuePair<TEnum, TItem>> GetEnumerator()
    {
        for (var i = 0; i < EnumValues.Length; i++)
        {
            yield return new KeyValuePair<TEnum, TItem>(EnumValues[i], items[i]);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int IndexOf(TEnum value)
    {
        var index = Array.IndexOf(EnumValues, value);
        return index >= 0 ? index : throw new IndexOutOfRangeException($"{value} is not a declared {typeof(TEnum).Name}.");
    }
}
