using Marrowby.Engine;

namespace Tessel.Composition;

/// <summary>A reward with an icon and a quantity.</summary>
public class ARewardCSO : IntCSO
{
    public Sprite? _icon;

    /// <summary>The quantity.</summary>
    public int _number;

    public Sprite? Icon => _icon;

    public override int Value => _number;

    /// <summary>Stores the quantity without raising the change event.</summary>
    public void SetRewardQuantity(int quantity) => _number = quantity;

    /// <summary>Hands the reward to the player; nothing here.</summary>
    public virtual void ClaimReward()
    {
    }
}
