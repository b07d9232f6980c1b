/// <summary>What a gift pays.</summary>
public enum RewardType : byte
{
    Candy = 0,
    Valuable = 1,
    Star = 2,
    Skin = 3,
}
