namespace Marrowby.Content.Modes;

/// <summary>
/// Unlock prices. A map opens once the balance of its play type's currency reaches its price (nothing is spent),
/// so each price is the balance a player has after two to four wins on the maps before it. A steal-candy win
/// pays the quota plus the win panel's bonus of ten (doubled when the player watches the offer), so the houses pay
/// 30, 32, 34 and 35 a plain claim.
/// </summary>
public static class Prices
{
    /// <summary>Three wins in grandma's house (3 x 30).</summary>
    public const int Suburban = 90;

    /// <summary>Three more wins, in the suburban house (90 + 3 x 32, rounded down).</summary>
    public const int Mansion = 180;

    /// <summary>Three more wins, in the mansion (180 + 3 x 34, rounded down).</summary>
    public const int Farmhouse = 280;

    /// <summary>
    /// Three wins in the first Pilfrey house: a Pilfrey win pays the house's target plus the same bonus of ten,
    /// so the houses pay 26, 27, 28 and 29 a plain claim.
    /// </summary>
    public const int PilfreySuburban = 78;

    /// <summary>Three more wins, in the suburban Pilfrey house (78 + 3 x 27).</summary>
    public const int PilfreyMansion = 159;

    /// <summary>Three more wins, in the Pilfrey mansion (159 + 3 x 28).</summary>
    public const int PilfreyFarmhouse = 243;
}
