namespace Tessel.Points;

/// <summary>The general-purpose interpolation between two <see cref="LinkedPoint"/>s.</summary>
public class Interpolation : AInterpolation<LinkedPoint>
{
}
