/*
 * Rounds single numbers and vectors in the way a value chosen at run time says; the vector
 * overloads apply the float one to each component.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Rounding by <see cref="ToIntType"/>: floor, ceiling, or nearest with halves to even; any other value truncates.</summary>
public static class ToIntTypeExt
{
    /// <summary>
    /// 2.5 gives 2 for Floor, 3 for Ceil and 2 for Round, while 3.5 rounds to 4. For −2.5, Floor
    /// gives −3 but plain truncation −2.
    /// </summary>
    public static int ToInt(this ToIntType type, float f) => type switch
    {
        ToIntType.Floor => (int)MathF.Floor(f),
        ToIntType.Ceil => (int)MathF.Ceiling(f),
        ToIntType.Round => (int)MathF.Round(f, MidpointRounding.ToEven),
        _ => (int)f,
    };

    public static Vector2Int ToInt(this ToIntType type, Vector2 v) => new(type.ToInt(v.x), type.ToInt(v.y));

    public static Vector3Int ToInt(this ToIntType type, Vector3 v) => new(type.ToInt(v.x), type.ToInt(v.y), type.ToInt(v.z));

    /// <summary>
    /// Stays in double throughout, since float cannot hold every whole number above 2^24.
    /// </summary>
    public static long ToLong(this ToIntType type, double f) => type switch
    {
        ToIntType.Floor => (long)Math.Floor(f),
        ToIntType.Ceil => (long)Math.Ceiling(f),
        ToIntType.Round => (long)Math.Round(f, MidpointRounding.ToEven),
        _ => (long)f,
    };
}
