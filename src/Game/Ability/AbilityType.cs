/// <summary>Kinds of ability pickup. Only a few have an effect; the others are taken and spent.</summary>
public enum AbilityType : byte
{
    BannaFeel = 0,
    EnergyDrink = 1,
    CookieRadar = 2,
    PunchGun = 3,
    Box = 4,
    Invisible = 5,
    Torpedo = 6,
    Slap = 7,
    TrapSnare = 8,
}
