/// <summary>Whether the player may jump once or twice before touching the ground.</summary>
public enum JumpState : byte
{
    Single = 0,
    Double = 1,
}
