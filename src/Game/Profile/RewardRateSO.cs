using Marrowby.Engine;

namespace _Marrowby.Scripts;

/// <summary>The weighted gift table, and the payment of a drawn gift into the profiles.</summary>
public class RewardRateSO : ConfigAsset
{
    public List<RewardRate> rewardRates = [];

    /// <summary>One entry drawn with a chance proportional to its rate; null when no entry has weight.</summary>
    public RewardRate? GetRewardRateByRate()
    {
        var total = 0;
        foreach (var entry in rewardRates)
        {
            total += entry.rate;
        }
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        var running = 0;
        foreach (var entry in rewardRates)
        {
            running += entry.rate;
            if (running > roll)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>Pays the entry; a skin gift unlocks the skin passed in, the one that was shown.</summary>
    public void GetGiftReward(RewardRate? reward, SkinType skinType)
    {
        var manager = GameManager.Instance;
        if (reward is null || manager is null)
        {
            return;
        }
        switch (reward.rewardType)
        {
            case RewardType.Candy:
                manager.playerProfile.AddCandy(reward.quantity);
                break;
            case RewardType.Valuable:
                manager.playerProfile.AddMoney(reward.quantity);
                break;
            case RewardType.Star:
                manager.playerProfile.AddStar(reward.quantity);
                break;
            case RewardType.Skin:
                manager.shopProfile.UnlockSkin(skinType);
                break;
        }
    }
}
