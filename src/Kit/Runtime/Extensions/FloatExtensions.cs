namespace Korvane.Core.Runtime.Extensions;

/// <summary>Rounding with halves to the even neighbour.</summary>
public static class FloatExtensions
{
    public static float Round(this float f, int decimals) => MathF.Round(f, decimals, MidpointRounding.ToEven);

    public static float Round(this float f) => MathF.Round(f, MidpointRounding.ToEven);
}
