namespace _Marrowby.Scripts.Carry;

/// <summary>What the player holds in the carry pose; kept for level data.</summary>
public enum CarryItemType : byte
{
    None = 0,
    Box = 1,
    Ladder = 2,
}
