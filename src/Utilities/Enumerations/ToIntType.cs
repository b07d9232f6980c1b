namespace Tessel;

/// <summary>How a real number becomes an integer.</summary>
public enum ToIntType
{
    Floor = 0,
    Ceil = 1,
    Round = 2,
}
