using Marrowby.Engine;

namespace _Marrowby.Scripts;

/// <summary>One entry of the gift table: what it pays, its weight, how much and its picture.</summary>
[Serializable]
public class RewardRate
{
    public RewardType rewardType;

    /// <summary>Weight: the entry's chance is its rate over the table's total.</summary>
    public int rate;

    public int quantity;

    public Sprite? icon;
}
