namespace Tessel;

/// <summary>A vertex's skinning record: up to four (bone index, weight) slots; empty slots are (0, 0).</summary>
public struct BoneWeight
{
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
        switch (slot)
        {
            case 0: (boneIndex0, weight0) = (boneIndex, weight); break;
            case 1: (boneIndex1, weight1) = (boneIndex, weight); break;
            case 2: (boneIndex2, weight2) = (boneIndex, weight); break;
            case 3: (boneIndex3, weight3) = (boneIndex, weight); break;
            default: throw new ArgumentOutOfRangeException(nameof(slot), slot, "A bone weight has four slots.");
        }
    }
}
