namespace Tessel;

/// <summary>An axis or a set of axes of the plane.</summary>
[Flags]
public enum Axis2D
{
    X = 1,
    Y = 2,
}
