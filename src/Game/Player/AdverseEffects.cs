/// <summary>Status effect carried by a hit. The player ignores it; some bosses react to it.</summary>
public enum AdverseEffects : byte
{
    None = 0,
    Bubble = 1,
    Stun = 2,
    Dance = 3,
}
