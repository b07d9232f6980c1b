/// <summary>How an ability is unlocked; carried in its configuration for designers.</summary>
public enum AbilityUnlockType : byte
{
    Item = 0,
    Candy = 1,
    Default = 2,
}
