/*
 * Wraps an int as a set of 32 layers that converts to and from int implicitly, with names resolved
 * through Layers.
 */
namespace Marrowby.Engine;

/// <summary>A set of layers as bits: bit n stands for layer n.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public int Value;

    public LayerMask(int value) => Value = value;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// The cast turns a negative layer into a large number, so one test covers both ends. It is
    /// needed because a shift uses only the low five bits of its count: layer 33 would otherwise
    /// read as layer 1.
    /// </summary>
    public readonly bool Contains(int layer) => (uint)layer < 32 && (Value & (1 << layer)) != 0;

    /// <summary>A mask of the named layers; unknown names are left out.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        var value = 0;
        foreach (var name in names)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0)
            {
                // Names on layers 0 and 3 give 1 | 8 = 9; a repeated name changes nothing.
                value |= 1 << layer;
            }
        }
        return new LayerMask(value);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
    public readonly bool Equals(LayerMask other) => Value == other.Value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => Value;
    public override readonly string ToString() => $"LayerMask({Value:X8})";
}
