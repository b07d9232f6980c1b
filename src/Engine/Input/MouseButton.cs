namespace Marrowby.Engine;

/// <summary>Mouse buttons; the left one is also reported as touch 0.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
