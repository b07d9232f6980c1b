using System.Globalization;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Component setters, projections, rounding and texts of vectors, and rectangle corners and scaling.</summary>
public static class VectorExtensions
{
    // A base shorter than this has no direction to project on.
    private const float MinBaseLength = 1e-5f;

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.y);

    public static Vector2 SetY(this Vector2 v, float y) => new(v.x, y);

    public static Vector2 AddXY(this Vector2 v, float x, float y) => new(v.x + x, v.y + y);

    /// <summary>The projection of <paramref name="v"/> on the direction of <paramref name="baseVector"/>.</summary>
    public static Vector2 Proj(this Vector2 v, Vector2 baseVector)
    {
        if (baseVector.Length < MinBaseLength)
        {
            return Vector2.Zero;
        }
        var unit = baseVector.Normalized;
        return unit * Vector2.Dot(v, unit);
    }

    /// <summary><paramref name="v"/> minus its projection on <paramref name="baseVector"/>.</summary>
    public static Vector2 Rej(this Vector2 v, Vector2 baseVector) => v - v.Proj(baseVector);

    public static Vector2 Round(this Vector2 v, int decimals) => new(v.x.Round(decimals), v.y.Round(decimals));

    public static string ToString(this Vector2 v, int decimals) => Pair(v.x.Round(decimals), v.y.Round(decimals));

    public static string ToString(Vector2 v) => Pair(v.x, v.y);

    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.y, v.z);

    public static Vector3 SetY(this Vector3 v, float y) => new(v.x, y, v.z);

    public static Vector3 SetZ(this Vector3 v, float z) => new(v.x, v.y, z);

    public static Vector3 AddXYZ(this Vector3 v, float x, float y, float z) => new(v.x + x, v.y + y, v.z + z);

    public static Vector3 Proj(this Vector3 v, Vector3 baseVector)
    {
        if (baseVector.Length < MinBaseLength)
        {
            return Vector3.Zero;
        }
        var unit = baseVector.Normalized;
        return unit * Vector3.Dot(v, unit);
    }

    public static Vector3 Rej(this Vector3 v, Vector3 baseVector) => v - v.Proj(baseVector);

    public static Vector3 Round(this Vector3 v, int decimals) => new(v.x.Round(decimals), v.y.Round(decimals), v.z.Round(decimals));

    public static string ToString(this Vector3 v, int decimals)
        => "(" + Number(v.x.Round(decimals)) + ", " + Number(v.y.Round(decimals)) + ", " + Number(v.z.Round(decimals)) + ")";

    public static string ToStringXY(this Vector3 v) => Pair(v.x, v.y);

    /// <summary>The corner at the minimum x and maximum y.</summary>
    public static Vector2 TopLeft(this Rect rect) => new(rect.XMin, rect.YMax);

    /// <summary>Scales the size about the rectangle's centre.</summary>
    public static Rect ScaleSizeBy(this Rect rect, float scale) => rect.ScaleSizeBy(scale, rect.Center);

    public static Rect ScaleSizeBy(this Rect rect, float scale, Vector2 pivotPoint) => rect.ScaleSizeBy(new Vector2(scale, scale), pivotPoint);

    public static Rect ScaleSizeBy(this Rect rect, Vector2 scale) => rect.ScaleSizeBy(scale, rect.Center);

    /// <summary>Scales the size about <paramref name="pivotPoint"/>, which stays in place.</summary>
    public static Rect ScaleSizeBy(this Rect rect, Vector2 scale, Vector2 pivotPoint)
        => new(
            pivotPoint.x + (rect.x - pivotPoint.x) * scale.x,
            pivotPoint.y + (rect.y - pivotPoint.y) * scale.y,
            rect.width * scale.x,
            rect.height * scale.y);

    private static string Pair(float x, float y) => "(" + Number(x) + ", " + Number(y) + ")";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
