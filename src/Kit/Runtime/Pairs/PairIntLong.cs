namespace Korvane.Core.Runtime.Utils;

/// <summary>A pair of a 32-bit key and a 64-bit value.</summary>
[Serializable]
public class PairIntLong : Pair<int, long>
{
    public PairIntLong()
    {
    }

    public PairIntLong(int _key, long _value)
        : base(_key, _value)
    {
    }
}
