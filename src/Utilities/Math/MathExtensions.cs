using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Extension operations on the engine's math value types. Float rectangles are (x, y, width, height) with
/// minimum corner (x, y), never reordered; integer rectangles and boxes take min and max component-wise.
/// </summary>
public static partial class MathExtensions
{
    public static Vector3 Position(this Matrix4x4 m) => new(m.m03, m.m13, m.m23);

    /// <summary>The lengths of the first three columns, each over all four entries.</summary>
    public static Vector3 Scale(this Matrix4x4 m) => new(m.GetColumn(0).Length, m.GetColumn(1).Length, m.GetColumn(2).Length);

    public static float Average(this Vector3 v) => (v.x + v.y + v.z) / 3f;

    public static float Average(this Vector2 v) => (v.x + v.y) / 2f;

    /// <summary>Squared length below 9.9999994e-11.</summary>
    public static bool IsZero(this Vector3 v) => v.LengthSquared < Vector3.ZeroSqrLength;

    public static bool IsZero(this Vector2 v) => v.LengthSquared < Vector3.ZeroSqrLength;

    public static Vector3 Abs(this Vector3 v) => new(v.x < 0f ? -v.x : v.x, v.y < 0f ? -v.y : v.y, v.z < 0f ? -v.z : v.z);

    public static Vector2 Abs(this Vector2 v) => new(v.x < 0f ? -v.x : v.x, v.y < 0f ? -v.y : v.y);

    public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max) => new(ClampMinFirst(v.x, min.x, max.x), ClampMinFirst(v.y, min.y, max.y), ClampMinFirst(v.z, min.z, max.z));

    public static Vector2 Clamp(this Vector2 v, Vector2 min, Vector2 max) => new(ClampMinFirst(v.x, min.x, max.x), ClampMinFirst(v.y, min.y, max.y));

    public static Vector3 Flat(this Vector3 v) => new(v.x, 0f, v.z);

    /// <summary>v with every component whose axis flag is set replaced by val.</summary>
    public static Vector3 Set(this Vector3 v, Axis axis, float val)
    {
        axis.SetValue(ref v, val);
        return v;
    }

    public static Vector2 Set(this Vector2 v, Axis axis, float val)
    {
        if (axis.Contains(Axis.X))
        {
            v.x = val;
        }
        if (axis.Contains(Axis.Y))
        {
            v.y = val;
        }
        return v;
    }

    public static Vector3 Mult(this Vector3 v, float x, float y, float z) => new(v.x * x, v.y * y, v.z * z);

    public static Vector3 Mult(this Vector3 v, Vector3 other) => new(v.x * other.x, v.y * other.y, v.z * other.z);

    public static Vector2 Mult(this Vector2 v, float x, float y) => new(v.x * x, v.y * y);

    public static Vector2 Mult(this Vector2 v, Vector2 other) => new(v.x * other.x, v.y * other.y);

    /// <summary>Multiplies by the reciprocals, so a zero component gives ±∞ or NaN.</summary>
    public static Vector3 Divide(this Vector3 v, Vector3 other) => new(v.x * (1f / other.x), v.y * (1f / other.y), v.z * (1f / other.z));

    public static Vector2 Divide(this Vector2 v, float x, float y) => new(v.x / x, v.y / y);

    public static Vector2 Divide(this Vector2 v, Vector2 other) => new(v.x / other.x, v.y / other.y);

    /// <summary>Nearest integers, halves to even.</summary>
    public static Vector3Int Rounded(this Vector3 v) => Vector3Int.RoundToInt(v);

    public static Vector2Int Rounded(this Vector2 v) => Vector2Int.RoundToInt(v);

    public static Vector3Int Floored(this Vector3 v) => Vector3Int.FloorToInt(v);

    public static Vector2Int Floored(this Vector2 v) => Vector2Int.FloorToInt(v);

    public static Vector3Int Ceiled(this Vector3 v) => Vector3Int.CeilToInt(v);

    public static Vector2Int Ceiled(this Vector2 v) => Vector2Int.CeilToInt(v);

    /// <summary>Floor, ceiling, or (for Round and any other value) nearest with halves to even.</summary>
    public static Vector3Int ToInt(this Vector3 v, ToIntType type) => type switch
    {
        ToIntType.Floor => Floored(v),
        ToIntType.Ceil => Ceiled(v),
        _ => Rounded(v),
    };

    public static Vector2Int ToInt(this Vector2 v, ToIntType type) => type switch
    {
        ToIntType.Floor => Floored(v),
        ToIntType.Ceil => Ceiled(v),
        _ => Rounded(v),
    };

    public static float ManhattanLength(this Vector3 v) => MathF.Abs(v.x) + MathF.Abs(v.y) + MathF.Abs(v.z);

    public static IEnumerable<float> Dimensions(this Vector3 v)
    {
        yield return v.x;
        yield return v.y;
        yield return v.z;
    }

    /// <summary>Turned counter-clockwise by the angle in degrees.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var a = degrees * 0.017453292f;
        var (sin, cos) = MathF.SinCos(a);
        return new Vector2(v.x * cos - v.y * sin, v.x * sin + v.y * cos);
    }

    public static Vector2 ToVector(this Vector2Int v) => new(v.x, v.y);

    private static float ClampMinFirst(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }
        return value > max ? max : value;
    }
}
