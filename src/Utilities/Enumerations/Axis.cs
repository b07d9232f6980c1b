namespace Tessel;

/// <summary>An axis or a set of axes.</summary>
[Flags]
public enum Axis
{
    X = 1,
    Y = 2,
    Z = 4,
}
