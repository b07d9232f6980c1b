/// <summary>The game's boosters; travels as the first payload of the booster signal.</summary>
public enum BoosterType : byte
{
    none = 0,
    jetpack = 1,
    shield = 2,
    doubleUp = 3,
    speedUp = 4,
    Spring = 5,
    Wings = 6,
    WildGrowth = 7,
    Umbrella = 8,
}
