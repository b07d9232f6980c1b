using Marrowby.Engine;

namespace Tessel;

/// <summary>Layer-mask decoding and collision masks (bit i stands for layer i).</summary>
public static class LayerMaskUtils
{
    private const int LayerCount = 32;

    public static List<int> GetMaskLayers(int mask) => [.. Enumerable.Range(0, LayerCount).Where(i => (mask & (1 << i)) != 0)];

    /// <summary>The layers' names in the same order; an unnamed layer gives the empty text.</summary>
    public static List<string> GetMaskNames(int mask) => [.. GetMaskLayers(mask).Select(static i => Layers.LayerToName(i) ?? "")];

    /// <summary>The layers that collide with <paramref name="layer"/> in the engine's 3D physics.</summary>
    public static int GetCollisionMask(int layer) => CollisionMask(layer, static (a, b) => Marrowby.Engine.Physics.GetIgnoreLayerCollision(a, b));

    /// <summary>The layers that collide with <paramref name="layer"/> in the engine's flat physics.</summary>
    public static int GetCollisionMask2D(int layer) => CollisionMask(layer, static (a, b) => Physics2D.GetIgnoreLayerCollision(a, b));

    private static int CollisionMask(int layer, Func<int, int, bool> ignores)
    {
        var mask = 0;
        for (var i = 0; i < LayerCount; i++)
        {
            if (!ignores(layer, i))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }
}
