namespace _Marrowby.Scripts.Carry;

/// <summary>A small item the player picks up; kept for level data.</summary>
public enum PickUpItemType : byte
{
    None = 0,
    Key = 1,
}
