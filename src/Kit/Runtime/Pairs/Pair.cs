namespace Korvane.Core.Runtime.Utils;

/// <summary>A stored key and value.</summary>
[Serializable]
public class Pair<T1, T2>
{
    [Marrowby.Engine.Serialized]
    private T1 _key = default!;

    [Marrowby.Engine.Serialized]
    private T2 _value = default!;

    public Pair()
    {
    }

    public Pair(T1 _key, T2 _value)
    {
        Key = _key;
        Value = _value;
    }

    public T1 Key
    {
        get => _key;
        set => _key = value;
    }

    public T2 Value
    {
        get => _value;
        set => _value = value;
    }
}
