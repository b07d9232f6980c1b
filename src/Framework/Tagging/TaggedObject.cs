using System.Globalization;

namespace Tessel;

/// <summary>A record with a text tag, ordered by the tag.</summary>
[Serializable]
public class TaggedObject : IComparable
{
    public string tag = null!;

    /// <summary>Culture-aware text order; anything that is not a tagged record with a tag compares equal.</summary>
    public int CompareTo(object? obj)
    {
        var other = obj is TaggedObject { tag: not null } tagged ? tagged.tag : tag;
        return string.Compare(tag, other, CultureInfo.CurrentCulture, CompareOptions.None);
    }
}

/// <summary>A value of type <typeparamref name="T"/> with a text tag.</summary>
[Serializable]
public class TaggedObject<T> : TaggedObject
{
    public T obj = default!;
}
