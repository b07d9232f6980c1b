namespace Tessel;

/// <summary>A side of a rectangle.</summary>
public enum Side
{
    None = 0,
    Top = 1,
    Right = 2,
    Bottom = 3,
    Left = 4,
}
