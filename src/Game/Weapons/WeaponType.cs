/// <summary>Weapon kinds; only <see cref="Gun"/> has behaviour.</summary>
public enum WeaponType : byte
{
    None = 0,
    Spoon = 1,
    BazookaFruit = 2,
    BazookaRoket = 3,
    Robot = 4,
    Pickaxe = 5,
    Gun = 6,
}
