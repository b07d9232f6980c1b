using System.Collections.Immutable;
using _Marrowby.Scripts;
using Marrowby.Content.UI;
using Marrowby.Engine;

namespace Marrowby.Content.Flow;

/// <summary>The gift table of the ad-break offer: weights, amounts and pictures.</summary>
public static class Rewards
{
    /// <summary>(what, weight, how much, picture), in table order.</summary>
    public static readonly ImmutableArray<(RewardType Type, int Rate, int Quantity, UiIcon Icon)> Table =
    [
        (RewardType.Candy, 40, 50, UiIcon.Candy),
        (RewardType.Candy, 15, 120, UiIcon.Candy),
        (RewardType.Valuable, 25, 80, UiIcon.Coin),
        (RewardType.Star, 12, 3, UiIcon.Star),
        (RewardType.Skin, 8, 1, UiIcon.Gift),
    ];

    public static RewardRateSO Create() => ConfigAsset.Create<RewardRateSO>(table =>
        table.rewardRates = [.. Table.Select(row => new RewardRate { rewardType = row.Type, rate = row.Rate, quantity = row.Quantity, icon = UiArt.Icon(row.Icon) })]);
}
