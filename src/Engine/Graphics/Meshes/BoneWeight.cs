/*
 * Holds one vertex's bone influences in paired public fields, which SetSlot and GetSlot reach by
 * number. Weights are stored as given, neither normalised nor sorted, so the caller keeps their
 * sum right. Equality and hashing cover all eight fields.
 */
namespace Marrowby.Engine;

/// <summary>A vertex's skinning record: up to four (bone index, weight) slots; empty slots are (0, 0).</summary>
public struct BoneWeight : IEquatable<BoneWeight>
{
    /// <summary>
    /// Index 0 can also name a real bone, so only a zero weight marks a slot as empty.
    /// </summary>
    public int boneIndex0;
    public int boneIndex1;
    public int boneIndex2;
    public int boneIndex3;
    public float weight0;
    public float weight1;
    public float weight2;
    public float weight3;

    /// <summary>Fills slot 0 to 3.</summary>
    public void SetSlot(int slot, int boneIndex, float weight)
    {
        // Writes the pair together: SetSlot(2, 7, 0.25f) sets boneIndex2 to 7 and weight2 to 0.25.
        // As this is a struct, calling it on a copy leaves the stored element unchanged.
        switch (slot)
        {
            case 0: (boneIndex0, weight0) = (boneIndex, weight); break;
            case 1: (boneIndex1, weight1) = (boneIndex, weight); break;
            case 2: (boneIndex2, weight2) = (boneIndex, weight); break;
            case 3: (boneIndex3, weight3) = (boneIndex, weight); break;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "A bone weight has four slots.");
        }
    }

    /// <summary>The bone index and weight of slot 0 to 3.</summary>
    public readonly (int BoneIndex, float Weight) GetSlot(int slot) => slot switch
    {
        0 => (boneIndex0, weight0),
        1 => (boneIndex1, weight1),
        2 => (boneIndex2, weight2),
        3 => (boneIndex3, weight3),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "A bone weight has four slots."),
    };

    /// <summary>
    /// Compares slot by slot, so the same bones in another order are unequal. float.Equals, unlike
    /// ==, makes NaN equal itself.
    /// </summary>
    public readonly bool Equals(BoneWeight other)
        => boneIndex0 == other.boneIndex0 && boneIndex1 == other.boneIndex1 && boneIndex2 == other.boneIndex2 && boneIndex3 == other.boneIndex3
        && weight0.Equals(other.weight0) && weight1.Equals(other.weight1) && weight2.Equals(other.weight2) && weight3.Equals(other.weight3);

    public override readonly bool Equals(object? obj) => obj is BoneWeight other && Equals(other);

    /// <summary>
    /// HashCode.Combine takes at most eight values, so a ninth field would need HashCode.Add.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(boneIndex0, boneIndex1, boneIndex2, boneIndex3, weight0, weight1, weight2, weight3);

    public static bool operator ==(BoneWeight a, BoneWeight b) => a.Equals(b);

    public static bool operator !=(BoneWeight a, BoneWeight b) => !a.Equals(b);
}
