namespace Marrowby.Engine;

/// <summary>Which pairs of the 32 layers do not collide; the 3D and the flat physics each keep one.</summary>
internal sealed class LayerMatrix
{
    // Bit b of row a set means layers a and b do not collide.
    private readonly int[] _ignored = new int[32];

    /// <summary>Stops or restarts collisions between two layers; false (and a logged error) for a layer outside 0 to 31.</summary>
    public bool Set(int layerA, int layerB, bool ignore)
    {
        if ((uint)layerA > 31 || (uint)layerB > 31)
        {
            Log.Error($"Layers {layerA} and {layerB}: layers run from 0 to 31.");
            return false;
        }
        if (ignore)
        {
            _ignored[layerA] |= 1 << layerB;
            _ignored[layerB] |= 1 << layerA;
        }
        else
        {
            _ignored[layerA] &= ~(1 << layerB);
            _ignored[layerB] &= ~(1 << layerA);
        }
        return true;
    }

    /// <summary>Whether the two layers ignore each other; false for a layer outside 0 to 31.</summary>
    public bool Ignores(int layerA, int layerB)
        => (uint)layerA <= 31 && (uint)layerB <= 31 && (_ignored[layerA] & (1 << layerB)) != 0;

    /// <summary>A key for an unordered pair of objects, the same whichever comes first.</summary>
    public static long PairKey(EngineObject a, EngineObject b)
    {
        var x = a.InstanceId;
        var y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
