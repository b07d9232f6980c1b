using Marrowby.Engine;

namespace Korvane.Core.Runtime.Extensions;

public static partial class TransformExtensions
{
    public static void SetScaleX(this Transform t, float x) => Scale(t, (ref s) => s.x = x);

    public static void SetScaleY(this Transform t, float y) => Scale(t, (ref s) => s.y = y);

    public static void SetScaleZ(this Transform t, float z) => Scale(t, (ref s) => s.z = z);

    public static void SetScaleXY(this Transform t, float x, float y) => Scale(t, (ref s) => (s.x, s.y) = (x, y));

    public static void SetScaleXZ(this Transform t, float x, float z) => Scale(t, (ref s) => (s.x, s.z) = (x, z));

    public static void SetScaleYZ(this Transform t, float y, float z) => Scale(t, (ref s) => (s.y, s.z) = (y, z));

    public static void SetScaleXYZ(this Transform t, float x, float y, float z) => Scale(t, (ref s) => (s.x, s.y, s.z) = (x, y, z));

    public static void ScaleByX(this Transform t, float x) => Scale(t, (ref s) => s.x *= x);

    public static void ScaleByY(this Transform t, float y) => Scale(t, (ref s) => s.y *= y);

    public static void ScaleByZ(this Transform t, float z) => Scale(t, (ref s) => s.z *= z);

    public static void ScaleByXY(this Transform t, float x, float y) => Scale(t, (ref s) => (s.x, s.y) = (s.x * x, s.y * y));

    public static void ScaleByXY(this Transform t, float r) => t.ScaleByXY(r, r);

    public static void ScaleByXZ(this Transform t, float x, float z) => Scale(t, (ref s) => (s.x, s.z) = (s.x * x, s.z * z));

    public static void ScaleByXZ(this Transform t, float r) => t.ScaleByXZ(r, r);

    public static void ScaleByYZ(this Transform t, float y, float z) => Scale(t, (ref s) => (s.y, s.z) = (s.y * y, s.z * z));

    public static void ScaleByYZ(this Transform t, float r) => t.ScaleByYZ(r, r);

    /// <summary>Sets the local scale to (x, y, z); unlike the other ScaleBy members it does not multiply.</summary>
    public static void ScaleByXYZ(this Transform t, float x, float y, float z) => Checked(t).LocalScale = new Vector3(x, y, z);

    /// <summary>Sets the local scale to (r, r, r).</summary>
    public static void ScaleByXYZ(this Transform t, float r) => t.ScaleByXYZ(r, r, r);

    public static void ResetScale(this Transform t) => Checked(t).LocalScale = Vector3.One;

    public static void FlipX(this Transform t) => Scale(t, (ref s) => s.x = -s.x);

    public static void FlipY(this Transform t) => Scale(t, (ref s) => s.y = -s.y);

    public static void FlipZ(this Transform t) => Scale(t, (ref s) => s.z = -s.z);

    public static void FlipXY(this Transform t) => Scale(t, (ref s) => (s.x, s.y) = (-s.x, -s.y));

    public static void FlipXZ(this Transform t) => Scale(t, (ref s) => (s.x, s.z) = (-s.x, -s.z));

    public static void FlipYZ(this Transform t) => Scale(t, (ref s) => (s.y, s.z) = (-s.y, -s.z));

    public static void FlipXYZ(this Transform t) => Scale(t, (ref s) => (s.x, s.y, s.z) = (-s.x, -s.y, -s.z));

    /// <summary>Makes every local scale component positive.</summary>
    public static void FlipPostive(this Transform t) => Scale(t, (ref s) => (s.x, s.y, s.z) = (MathF.Abs(s.x), MathF.Abs(s.y), MathF.Abs(s.z)));
}
