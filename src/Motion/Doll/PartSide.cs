namespace Tessel.Doll;

/// <summary>The side of the body a part is on.</summary>
public enum PartSide
{
    None = 0,
    Left = 1,
    Right = 2,
}
