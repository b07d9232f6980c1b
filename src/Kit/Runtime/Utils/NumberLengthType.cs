namespace Korvane.Core.Runtime.Utils;

/// <summary>How many digits a big number may show before it is shortened to a value and a unit.</summary>
public enum NumberLengthType
{
    Short = 1,
    Medium = 2,
    Long = 3,
    VeryLong = 4,
}
