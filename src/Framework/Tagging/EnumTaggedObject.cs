namespace Tessel;

/// <summary>A record with a comparable tag, ordered by it.</summary>
[Serializable]
public class EnumTaggedObject : IComparable
{
    private IComparable? stored;

    public virtual IComparable? tagValue
    {
        get => stored;
        set => stored = value;
    }

    /// <summary>Orders by the tags; anything without one compares equal. An unset own tag throws.</summary>
    public virtual int CompareTo(object? obj)
    {
        var own = tagValue ?? throw new NullReferenceException("The tag of this record is unset.");
        return obj is EnumTaggedObject { tagValue: { } other } ? own.CompareTo(other) : own.CompareTo(own);
    }
}

/// <summary>A value of type <typeparamref name="V"/> tagged with a member of <typeparamref name="K"/>.</summary>
[Serializable]
public class EnumTaggedObject<K, V> : EnumTaggedObject
    where K : struct, Enum
{
    public K tag;
    public V obj = default!;

    /// <summary>Reading gives the tag; writing takes only a <typeparamref name="K"/>.</summary>
    public override IComparable? tagValue
    {
        get => tag;
        set
        {
            if (value is K k)
            {
                tag = k;
            }
        }
    }
}
