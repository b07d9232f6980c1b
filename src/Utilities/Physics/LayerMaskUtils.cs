using Marrowby.Engine;

namespace Tessel;

/// <summary>Layer-mask decoding and collision masks (bit i stands for layer i).</summary>
public static class LayerMaskUtils
{
    private const int LayerCount = 32;

    public static List<int> GetMaskLayers(int mask) => [.. Enumerable.Range(0, LayerCount).Where(i => (mask & (1 << i)) != 0)];

    /// <summary>The layers' names in the same order; an unnamed layer gives the empty text.</summary>
    public static List<string> GetMaskNames(int mask) => [.. GetMaskLayers(mask).Select(static i => Layers.LayerToName(i) ?? "")];

    public static int GetCollisionMask(int layer) => CollisionMask(layer, false);

    public static int GetCollisionMask2D(int layer) => CollisionMask(layer, true);

    private static int CollisionMask(int layer, bool flat)
    {
        var rules = World.Current.GetService<ILayerCollisionRules>();
        var mask = 0;
        for (var i = 0; i < LayerCount; i++)
        {
            if (rules is null || !rules.IgnoresCollision(layer, i, flat))
            {
                mask |= 1 << i;
            }
        }
        return mask;
    }
}
