/*
 * Reward whose claim has no effect; icon and quantity are inherited.
 */
namespace Tessel.Composition;

public class VariableCoinRewardCSO : ARewardCSO
{
    public override void ClaimReward()
    {
    }
}
